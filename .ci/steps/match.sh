#!/usr/bin/env bash
# A few whole matches without a window, the bot playing through input alone: every one must finish.
set -uo pipefail
cd "$(dirname "$0")/../.."
line=$(dotnet tools/Rig/bin/Release/net10.0/Kelvanor.Rig.dll match --seed 1 --count 3 --minutes 1 | tail -1)
echo "$line"
echo "$line" | grep -q '"finished":3,"stalls":0,"errors":0'
