#!/usr/bin/env bash
# Pictures of every window and moment through the real renderer, kept as artifacts: every one drawn
# without an error, and the rig's total and exit status agreeing.
set -uo pipefail
source "$(dirname "$0")/rig.bash"
mkdir -p artifacts/shots
rig_run=(xvfb-run -n "${KELVANOR_DISPLAY:-99}" -a -s "-screen 0 1280x720x24" dotnet)
rig shots artifacts/shots || exit 1
expect '.errors == 0' '(.shots | length) > 0' 'all(.shots[]; .error == null and .errors == 0)'
