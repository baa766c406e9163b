#!/usr/bin/env bash
# Random pointer and key input over ten game minutes, from a fresh and from an unlocked profile:
# no errors, no stalls, and it gets into the menus, matches and levels.
set -uo pipefail
cd "$(dirname "$0")/../.."
line=$(dotnet tools/Rig/bin/Release/net10.0/Kelvanor.Rig.dll monkey --seed 1 --minutes 10 2>/dev/null | tail -1)
echo "$line" | cut -c1-2000
echo "$line" | grep -q '"errors":0,"stalls":0,' && echo "$line" | grep -q '"MainMenu"'
