#!/usr/bin/env bash
# Checks the format, builds everything, and runs every test, the real window included. After the build the checks
# run side by side, each in a group of its own; a group's output is printed whole when it ends.
set -euo pipefail
cd "$(dirname "$0")"

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
# Software GL spends more time trimming the heap than drawing without this.
export MALLOC_TRIM_THRESHOLD_=1073741824

step() { printf '\n== %s\n' "$*"; }

step "format"
dotnet tool restore >/dev/null
dotnet csharpier check .

step "build"
dotnet build Kestro.slnx -c Release -warnaserror -nologo -v quiet
# The groups below run what this build made, and nothing builds again while they run.
export KESTRO_BUILT=1
playtest_dll=$(ls playtest/bin/Release/net10.0/*/Kestro.Playtest.dll | head -n 1)
playtest() { dotnet "$playtest_dll" "$@"; }

tests() { dotnet test Kestro.slnx -c Release --no-build -nologo -v quiet; }

content() {
  for script in playtest/scripts/*.play; do
    playtest play "$script"
  done
  playtest check
}

stages() { playtest stages; }

versus() { playtest versus; }

journey() {
  playtest journey
  playtest kills --count 4
  playtest mutate --count 100
  playtest monkey --seeds 4 --minutes 3
}

window() { if [ -x scripts/window-test.sh ]; then scripts/window-test.sh; fi; }

logs=$(mktemp -d -t kestro-test-XXXXXX)
trap 'rm -rf "$logs"' EXIT
groups=(tests content stages versus journey window)
declare -A pids
for g in "${groups[@]}"; do
  (
    set -euo pipefail
    start=$SECONDS
    # The window test plays in real time with waits of its own; the headless groups give way to it.
    if [ "$g" != window ]; then renice -n 10 -p "$BASHPID" >/dev/null; fi
    "$g"
    echo "($((SECONDS - start)) s)"
  ) >"$logs/$g.log" 2>&1 &
  pids[$g]=$!
done

failed=()
for g in "${groups[@]}"; do
  status=0
  wait "${pids[$g]}" || status=$?
  step "$g"
  cat "$logs/$g.log"
  [ "$status" -eq 0 ] || failed+=("$g")
done

if [ ${#failed[@]} -gt 0 ]; then
  step "failed: ${failed[*]}"
  exit 1
fi
step "all checks hold"
