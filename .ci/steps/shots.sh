#!/usr/bin/env bash
# Pictures of every window and moment through the real renderer, kept as artifacts.
set -uo pipefail
cd "$(dirname "$0")/../.."
mkdir -p artifacts/shots
line=$(xvfb-run -a -s "-screen 0 1280x720x24" dotnet tools/Rig/bin/Release/net10.0/Kelvanor.Rig.dll shots artifacts/shots | tail -1)
echo "$line"
echo "$line" | grep -q '"errors":0'
