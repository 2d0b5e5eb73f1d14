#!/usr/bin/env bash
# Builds everything and runs the tests. Arguments go to `dotnet test`, as in: ./test.sh --filter Shop
set -euo pipefail
cd "$(dirname "$0")"

# The window tests draw with Mesa's software renderer on a virtual display and click with xdotool. The text tests take the
# Arabic, Devanagari and Thai letters that our fonts lack from the system's fonts, as a player's desktop has them.
install_window_packages() {
  command -v dpkg-query >/dev/null || return 0
  local missing=() as_root=()
  for package in xvfb xdotool libgl1 libglx-mesa0 libgl1-mesa-dri libxcursor1 libxi6 libxinerama1 libxrandr2 libfontconfig1 \
    fonts-noto-core fonts-noto-color-emoji; do
    dpkg-query --show --showformat='${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing ${missing[*]}"
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# Adds up one counter of the result files.
total() {
  find "$results" -name '*.trx' -exec grep -ho '<Counters [^>]*' {} + | grep -o " $1=\"[0-9]*" | awk -F'"' '{ sum += $2 } END { print sum + 0 }' || true
}

install_window_packages
results=artifacts/test-results
rm -rf "$results"
mkdir -p "$results"

status=0
if (($#)); then
  dotnet test --nologo --logger trx --results-directory "$results" "$@" || status=$?
else
  # The game's tests run in several hosts side by side, beside the other projects: a host keeps every launch it has run loaded
  # until it ends, so smaller hosts stay lighter. The last shard is whatever the others leave, so that no test is missed.
  shards=("Marrowfen.Game.Tests.Ads. Marrowfen.Game.Tests.Shop. Marrowfen.Game.Tests.Daily."
    "SocialServices. Marrowfen.Game.Tests.GameEvents. Marrowfen.Game.Tests.WeeklyChallenge."
    "Marrowfen.Game.Tests.SolverTests. Marrowfen.Game.Tests.Scenarios. Marrowfen.Game.Tests.ClearTests. Marrowfen.Game.Tests.BoardEndTests.")
  dotnet build --nologo -v quiet
  run() { dotnet test "$@" --no-build --nologo --logger trx --results-directory "$results"; }
  rest=()
  pids=()
  for shard in "${shards[@]}"; do
    any=()
    for name in $shard; do
      any+=("FullyQualifiedName~$name")
      rest+=("FullyQualifiedName!~$name")
    done
    run tests/game --filter "$(IFS='|'; echo "${any[*]}")" & pids+=($!)
  done
  run tests/game --filter "$(IFS='&'; echo "${rest[*]}")" & pids+=($!)
  for project in tests/*/; do
    [[ $project == tests/game/ ]] || { run "$project" & pids+=($!); }
  done
  for pid in "${pids[@]}"; do
    wait "$pid" || status=$?
  done
fi
failed=$(total failed)
# A build that breaks or a test process that dies leaves no failed test behind, and must not read as a clean run.
((status == 0 || failed > 0)) || failed=1
echo "$(total passed) passed, $failed failed"
exit "$status"
