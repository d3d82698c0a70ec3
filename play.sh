#!/usr/bin/env bash
# Starts Quarvo. Without a display it runs under a virtual screen (useful with --screenshot).
# Paths in the flags are taken from the directory it was started in, so it never changes directory.
set -euo pipefail
repo="$(cd "$(dirname "$0")" && pwd)"
bash "$repo/scripts/ensure-deps.sh"
program="$(bash "$repo/scripts/publish-desktop.sh")"
run=(dotnet "$program" "$@")
if [ -n "${DISPLAY:-}" ] || [ -n "${WAYLAND_DISPLAY:-}" ]; then
  exec "${run[@]}"
fi
# A window nobody sees would otherwise run on silently until killed.
case " $* " in
  *" --screenshot "* | *" --quit-after "* | *" --help "* | *" -h "*) ;;
  *) echo "play.sh: no display, so the game runs on a virtual screen nobody sees; for a picture, try: ./play.sh --scene board --screenshot board.png --at 3 --quit-after 4" >&2 ;;
esac
exec xvfb-run -a -s "-screen 0 1920x1080x24" "${run[@]}"
