#!/usr/bin/env bash
# Builds and starts the shared server. Options, explained in docs/backend.md:
# [--url URL] [--data DIR] [--sampleIdentities true] [--country CODE] [--countryKey KEY]
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)

dotnet build "$root/src/server" --configuration Release --nologo -v quiet
exec dotnet "$root/artifacts/bin/Marrowfen.Server/release/Marrowfen.Server.dll" "$@"
