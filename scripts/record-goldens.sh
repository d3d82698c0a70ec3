#!/usr/bin/env bash
# Records the golden replays again, after a change that means to alter the event stream: each
# recording and the SHA-256 of its event lines (joined by newlines) go into tests/Quarvo.Tests/Replays/golden.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/Quarvo.Sim -c Release -v quiet -nologo >/dev/null
sim=(dotnet src/Quarvo.Sim/bin/Release/net10.0/Quarvo.Sim.dll)
out=tests/Quarvo.Tests/Replays/golden
mkdir -p "$out"
record() {
  local name=$1; shift
  local events
  events=$(mktemp)
  "${sim[@]}" --matches 1 "$@" --record "$out/$name.replay" --events "$events" >/dev/null 2>&1
  python3 -c 'import hashlib,sys; print(hashlib.sha256(open(sys.argv[1],"rb").read().rstrip(b"\n")).hexdigest())' "$events" > "$out/$name.digest"
  rm -f "$events"
  echo "$name: $(wc -l < "$out/$name.replay") lines, digest $(cat "$out/$name.digest")"
}
record plain-31 --seed 31 --max-turns 60
record dealt-9 --seed 9 --dealt --max-turns 60
record physics-5 --seed 5 --physics-dice --players 3 --max-turns 30
