#!/usr/bin/env bash
# Steps every development scene for fifteen game seconds without a window, the small scripts' own tour
# pressing their buttons and the lab match reaching open play: none may raise an error.
set -uo pipefail
source "$(dirname "$0")/rig.bash"
rig lab all --frames 900 || exit 1
expect '.errors == 0'
