#!/usr/bin/env bash
# The game killed at least 100 times while it plays a career, a season, a cup and the settings, a third of
# the kills or more inside a write: every start after finds whole, agreeing progress it can play on from.
set -uo pipefail
cd "$(dirname "$0")/../.."
line=$(dotnet tools/Rig/bin/Release/net10.0/Kelvanor.Rig.dll kill --kills 120 --seed 1 | tail -1)
echo "$line"
field() { echo "$line" | grep -o "\"$1\":[0-9]*" | head -1 | cut -d: -f2; }
kills=$(field kills); saving=$(field killedWhileSaving)
[ -n "$kills" ] && [ "$kills" -ge 100 ] && [ $((saving * 3)) -ge "$kills" ] \
  && [ "$(field lost)" = 0 ] && [ "$(field inconsistent)" = 0 ] && [ "$(field unplayable)" = 0 ] \
  && echo "$line" | grep -q '"errors":0'
