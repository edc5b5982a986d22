#!/usr/bin/env bash
# Checks the format, builds everything, and runs every test, the real window included.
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

step "tests"
dotnet test Kestro.slnx -c Release --no-build -nologo -v quiet

step "playtest"
for script in playtest/scripts/*.play; do
  dotnet run --project playtest -c Release --no-build -- play "$script"
done

step "content"
dotnet run --project playtest -c Release --no-build -- check

step "stages"
dotnet run --project playtest -c Release --no-build -- stages

step "versus"
dotnet run --project playtest -c Release --no-build -- versus

step "journey"
dotnet run --project playtest -c Release --no-build -- journey

step "monkey"
dotnet run --project playtest -c Release --no-build -- monkey --seeds 4 --minutes 3

if [ -x scripts/window-test.sh ]; then
  step "window"
  scripts/window-test.sh
fi
