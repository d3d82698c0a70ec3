#!/usr/bin/env bash
# Starts Quarvo. Without a display it runs under a virtual screen (useful with --screenshot).
set -euo pipefail
cd "$(dirname "$0")"
bash scripts/ensure-deps.sh
dotnet build src/Quarvo.Desktop -c Release -v quiet -nologo >/dev/null
run=(dotnet src/Quarvo.Desktop/bin/Release/net10.0/Quarvo.Desktop.dll "$@")
if [ -n "${DISPLAY:-}" ] || [ -n "${WAYLAND_DISPLAY:-}" ]; then
  exec "${run[@]}"
fi
exec xvfb-run -a -s "-screen 0 1920x1080x24" "${run[@]}"
