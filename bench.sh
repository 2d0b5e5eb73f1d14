#!/usr/bin/env bash
# Runs the named benchmarks, or all of them, and fails when one misses its target: ./bench.sh [NAME...]
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)

# Frames are timed for the work they take. Left to itself, Mesa holds each swap for a vertical blank, which the virtual display
# does not have, and that wait would be counted in every frame; a player's display shows a finished frame at its next blank.
export vblank_mode=0

dotnet build "$root/tools/bench" --configuration Release --nologo -v quiet
exec dotnet "$root/artifacts/bin/Marrowfen.Bench/release/Marrowfen.Bench.dll" "$@"
