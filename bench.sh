#!/usr/bin/env bash
# Measures the game against its speed and memory goals and prints one table: the window's rows
# (under a virtual screen when no display is present) and the headless rows. Each program prints
# rows of name TAB value TAB goal TAB ok|MISS; the exit code is 1 when a row misses its goal or a
# program fails.
set -euo pipefail
repo="$(cd "$(dirname "$0")" && pwd)"
bash "$repo/scripts/ensure-deps.sh"
if ! build_output="$(dotnet build "$repo/src/Quarvo.Sim" -c Release -v quiet -nologo 2>&1)"; then
  printf '%s\n' "$build_output" >&2
  echo "bench.sh: the build of Quarvo.Sim failed; the errors are above" >&2
  exit 1
fi
bin=net10.0
sim=(dotnet "$repo/src/Quarvo.Sim/bin/Release/$bin/Quarvo.Sim.dll")
# The window is measured as play.sh starts it: published and compiled ahead of time.
program="$(bash "$repo/scripts/publish-desktop.sh")" || { echo "bench.sh: the build of Quarvo.Desktop failed; the errors are above" >&2; exit 1; }
desktop=(dotnet "$program")
rows="$(mktemp)"
data="$(mktemp -d)"
trap 'rm -rf "$rows" "$data"' EXIT
status=0

# Only the lines in the row format count; anything else a program prints is its own business.
collect() { grep -P '^[^\t]+\t[^\t]+\t[^\t]+\t(ok|MISS)$' >>"$rows" || true; }

if "${desktop[@]}" --help 2>/dev/null | grep -q -- '--bench'; then
  window=("${desktop[@]}" --bench --data-dir "$data")
  if [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ]; then
    window=(xvfb-run -a -s "-screen 0 1920x1080x24" "${window[@]}")
  fi
  if ! out="$("${window[@]}")"; then
    echo "bench.sh: the window's bench failed" >&2
    status=1
  fi
  printf '%s\n' "$out" | collect
else
  echo "bench.sh: Quarvo.Desktop has no --bench yet, so the window's rows are missing"
fi

if ! out="$("${sim[@]}" --bench --json)"; then
  echo "bench.sh: the headless bench failed" >&2
  status=1
fi
printf '%s\n' "$out" | collect

printf 'figure\tvalue\tgoal\tverdict\n' | cat - "$rows" | awk -F'\t' '
  { for (i = 1; i <= NF; i++) { cell[NR, i] = $i; if (length($i) > width[i]) width[i] = length($i) } }
  END { for (r = 1; r <= NR; r++) printf "%-*s  %*s  %-*s  %s\n", width[1], cell[r, 1], width[2], cell[r, 2], width[3], cell[r, 3], cell[r, 4] }'
grep -q $'\tMISS$' "$rows" && status=1
exit $status
