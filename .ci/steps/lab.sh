#!/usr/bin/env bash
# Steps every development scene for fifteen game seconds without a window, the small scripts' own tour
# pressing their buttons and the lab match reaching open play: none may raise an error.
set -uo pipefail
cd "$(dirname "$0")/../.."
line=$(dotnet tools/Rig/bin/Release/net10.0/Kelvanor.Rig.dll lab all --frames 900 | tail -1)
echo "$line"
echo "$line" | grep -q '"errors":0}$'
