#!/usr/bin/env bash
# Twenty one-minute matches in one process, the computer on both sides: the managed heap and the
# live textures and meshes after each must stay level.
set -uo pipefail
cd "$(dirname "$0")/../.."
line=$(dotnet tools/Rig/bin/Release/net10.0/Kelvanor.Rig.dll soak --count 20 --minutes 1 2>/dev/null | tail -1)
echo "$line"
echo "$line" | grep -q '"stalls":0,"errors":0}$'
