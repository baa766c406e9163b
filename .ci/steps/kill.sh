#!/usr/bin/env bash
# The game killed at least 100 times while it plays a career, a season, a cup and the settings, a third of
# the kills or more inside a write: every start after finds whole, agreeing progress it can play on from.
# The four scenes are killed side by side, each in a rig of its own with its own profiles.
# ci: real time (each kill comes after seconds on the clock: on a busy machine fewer fall inside a write)
set -uo pipefail
cd "$(dirname "$0")/../.."
rig="dotnet tools/Rig/bin/Release/net10.0/Kelvanor.Rig.dll"
logs=$(mktemp -d)
trap 'rm -rf "$logs"' EXIT
for part in career:40 season:25 cup:25 settings:10; do
  scene=${part%%:*}
  $rig kill --only "$scene" --kills "${part##*:}" --seed 1 >"$logs/$scene.out" 2>"$logs/$scene.err" &
done
wait
field() { echo "$1" | grep -o "\"$2\":[0-9]*" | head -1 | cut -d: -f2; }
kills=0 saving=0 status=0
for scene in career season cup settings; do
  line=$(tail -1 "$logs/$scene.out")
  echo "$scene: $line"
  k=$(field "$line" kills) s=$(field "$line" killedWhileSaving)
  if [ -z "$k" ] || [ "$(field "$line" lost)" != 0 ] || [ "$(field "$line" inconsistent)" != 0 ] \
    || [ "$(field "$line" unplayable)" != 0 ] || ! echo "$line" | grep -q '"errors":0'; then
    tail -5 "$logs/$scene.err"
    status=1
  fi
  kills=$((kills + ${k:-0})) saving=$((saving + ${s:-0}))
done
echo "kills $kills, killed while saving $saving"
[ "$status" -eq 0 ] && [ "$kills" -ge 100 ] && [ $((saving * 3)) -ge "$kills" ]
