#!/usr/bin/env bash
# Every drill, mini-game and career level without a window: the bot wins each through the input with a
# person's reaction time, and a player who never touches the controls wins none of them. The career's
# match situations are played too and must end without an error, won or lost as a match goes.
set -uo pipefail
cd "$(dirname "$0")/../.."
rig="dotnet tools/Rig/bin/Release/net10.0/Kelvanor.Rig.dll"
bot=$($rig levels --seed 1 | tail -1)
echo "$bot"
idle=$($rig levels --seed 1 --user idle | tail -1)
echo "$idle"
echo "$bot" | grep -q '"lost":\[\]' && echo "$bot" | grep -q '"errors":0' && echo "$bot" | grep -q '"stalls":0' \
  && echo "$idle" | grep -q '"won":0,' && echo "$idle" | grep -q '"errors":0'
