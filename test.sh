#!/usr/bin/env bash
# Runs every test: the headless suite and the real-window smoke tests (under a virtual screen
# when no display is present).
set -euo pipefail
cd "$(dirname "$0")"
bash scripts/ensure-deps.sh
dotnet build Quarvo.sln -v quiet -nologo
status=0
dotnet test tests/Quarvo.Tests --no-build -nologo --logger "console;verbosity=minimal" || status=1
if [ -n "${DISPLAY:-}" ]; then
  dotnet test tests/Quarvo.Desktop.Tests --no-build -nologo --logger "console;verbosity=minimal" || status=1
else
  xvfb-run -a -s "-screen 0 1920x1080x24" \
    dotnet test tests/Quarvo.Desktop.Tests --no-build -nologo --logger "console;verbosity=minimal" || status=1
fi
exit $status
