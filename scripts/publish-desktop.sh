#!/usr/bin/env bash
# Publishes the window program, compiled ahead of time (ReadyToRun), into artifacts/desktop and
# prints the path of its dll. Code compiled ahead of time spares the start the JIT's work on every
# method the menu runs first. A publish with nothing to do still costs seconds, so it is skipped
# while no source, project or folder (a folder changes when a file is added or removed) is newer.
set -euo pipefail
repo="$(cd "$(dirname "$0")/.." && pwd)"
out="$repo/artifacts/desktop"
case "$(uname -m)" in
  x86_64) rid=linux-x64 ;;
  aarch64 | arm64) rid=linux-arm64 ;;
  *) rid="" ;;
esac
stamp="$out/.publish-stamp"
stale() {
  [ -e "$stamp" ] && [ -e "$out/Quarvo.Desktop.dll" ] || return 0
  [ -n "$(find "$repo/src" \( -name bin -o -name obj \) -prune -o -newer "$stamp" -print -quit)" ] && return 0
  [ -n "$(find "$repo" -maxdepth 1 \( -name 'Directory.*.props' -o -name '*.sln' -o -name global.json -o -name nuget.config \) -newer "$stamp" -print -quit)" ]
}
if stale; then
  if [ -n "$rid" ]; then
    args=(publish "$repo/src/Quarvo.Desktop" -c Release -r "$rid" --self-contained false -p:PublishReadyToRun=true -o "$out")
  else
    # No ahead-of-time compiler for this processor: an ordinary publish still runs.
    args=(publish "$repo/src/Quarvo.Desktop" -c Release -o "$out")
  fi
  if ! build_output="$(dotnet "${args[@]}" -v quiet -nologo 2>&1)"; then
    printf '%s\n' "$build_output" >&2
    echo "the build of the window program failed; the errors are above" >&2
    exit 1
  fi
  touch "$stamp"
fi
printf '%s\n' "$out/Quarvo.Desktop.dll"
