#!/usr/bin/env bash
# Runs the named benchmarks, or all of them, and fails when one misses its target: ./bench.sh [NAME...]
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)

dotnet build "$root/tools/bench" --configuration Release --nologo -v quiet
exec dotnet "$root/artifacts/bin/Marrowfen.Bench/release/Marrowfen.Bench.dll" "$@"
