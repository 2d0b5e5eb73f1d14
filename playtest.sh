#!/usr/bin/env bash
# Plays a script against the real game. Without arguments it lists the options and the commands; see docs/testing.md.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
driver=$root/artifacts/bin/Marrowfen.Playtest/debug/Marrowfen.Playtest.dll
stamp=$root/artifacts/playtest.built

# Even a build with nothing to do takes seconds, so it runs only when a source has changed.
changed() {
  find "$root"/{src,tools/playtest,art/package-lock.json,Directory.*} -newer "$stamp" -print -quit
}

if [[ ! -f $driver || ! -f $stamp || -n $(changed) ]]; then
  mkdir -p "$root/artifacts"
  touch "$stamp.next"
  log=$(dotnet build "$root/tools/playtest" --nologo -v quiet </dev/null 2>&1) || { echo "$log" >&2; exit 1; }
  mv "$stamp.next" "$stamp"
fi
exec dotnet "$driver" "$@"
