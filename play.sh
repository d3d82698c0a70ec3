#!/usr/bin/env bash
# Starts Quarvo. Without a display it runs under a virtual screen (useful with --screenshot).
# Paths in the flags are taken from the directory it was started in, so it never changes directory.
set -euo pipefail
repo="$(cd "$(dirname "$0")" && pwd)"
bash "$repo/scripts/ensure-deps.sh"
out="$repo/src/Quarvo.Desktop/bin/Release/net10.0"
# Written after each good build: a build with nothing to do still costs seconds, so it is skipped
# while no source, project or folder (a folder changes when a file is added or removed) is newer.
stamp="$out/.play-build-stamp"
stale() {
  [ -e "$stamp" ] && [ -e "$out/Quarvo.Desktop.dll" ] || return 0
  [ -n "$(find "$repo/src" \( -name bin -o -name obj \) -prune -o -newer "$stamp" -print -quit)" ] && return 0
  [ -n "$(find "$repo" -maxdepth 1 \( -name 'Directory.*.props' -o -name '*.sln' -o -name global.json -o -name nuget.config \) -newer "$stamp" -print -quit)" ]
}
if stale; then
  if ! build_output="$(dotnet build "$repo/src/Quarvo.Desktop" -c Release -v quiet -nologo 2>&1)"; then
    printf '%s\n' "$build_output" >&2
    echo "play.sh: the build failed; the errors are above" >&2
    exit 1
  fi
  touch "$stamp"
fi
run=(dotnet "$out/Quarvo.Desktop.dll" "$@")
if [ -n "${DISPLAY:-}" ] || [ -n "${WAYLAND_DISPLAY:-}" ]; then
  exec "${run[@]}"
fi
# A window nobody sees would otherwise run on silently until killed.
case " $* " in
  *" --screenshot "* | *" --quit-after "* | *" --help "* | *" -h "*) ;;
  *) echo "play.sh: no display, so the game runs on a virtual screen nobody sees; for a picture, try: ./play.sh --scene board --screenshot board.png --at 3 --quit-after 4" >&2 ;;
esac
exec xvfb-run -a -s "-screen 0 1920x1080x24" "${run[@]}"
