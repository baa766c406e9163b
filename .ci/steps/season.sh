#!/usr/bin/env bash
# A whole season and a whole cup without a window: the menu driven by clicks alone, every match played by the bot.
set -uo pipefail
cd "$(dirname "$0")/../.."
line=$(dotnet tools/Rig/bin/Release/net10.0/Kelvanor.Rig.dll season --seed 1 --minutes 1 | tail -1)
echo "$line"
echo "$line" | grep -q '"seasonFinished":true' && echo "$line" | grep -q '"cupFinished":true' && echo "$line" | grep -q '"errors":0'
