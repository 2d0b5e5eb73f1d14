#!/usr/bin/env bash
# Restores, builds and starts the game. Options: [--data DIR] [--server URL] [--scene NAME]
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)

dotnet build "$root/src/desktop" --configuration Release --nologo -v quiet
exec dotnet "$root/artifacts/bin/Marrowfen.Desktop/release/Marrowfen.Desktop.dll" "$@"
