#!/usr/bin/env bash
# A game that saves in a loop, killed 100 times at random moments: every start finds whole progress.
set -uo pipefail
cd "$(dirname "$0")/../.."
line=$(dotnet tools/Rig/bin/Release/net10.0/Kelvanor.Rig.dll kill --kills 100 --seed 1 | tail -1)
echo "$line"
echo "$line" | grep -q '"errors":0'
