#!/usr/bin/env bash
# Runs all tests: logic and screen tests headless, desktop tests in a virtual X display.
set -euo pipefail
cd "$(dirname "$0")"
extra=("$@")
if [ ${#extra[@]} -eq 0 ]; then
  dotnet build Stripes.sln -c Release
  extra=(--no-build)
fi
dotnet test tests/Stripes.Engine.Tests -c Release "${extra[@]}"
dotnet test tests/Stripes.Core.Tests -c Release "${extra[@]}"
xvfb-run -a -s "-screen 0 1280x720x24" dotnet test tests/Stripes.Desktop.Tests -c Release "${extra[@]}"
