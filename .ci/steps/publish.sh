#!/usr/bin/env bash
# The self-contained linux-x64 folder: published, then started from another folder under Xvfb; its
# window must appear and a termination signal must end it cleanly.
set -uo pipefail
pub=$(mktemp -d)
trap 'rm -rf "$pub"' EXIT
cd "$(dirname "$0")/../.."
# Its own build folder, so the published build leaves the other steps' outputs alone.
dotnet publish src/Desktop -c Release -r linux-x64 --self-contained -o "$pub/Kelvanor" --artifacts-path "$pub/build" -nologo -v q || exit 1
for lib in libraylib.so libSkiaSharp.so libcoreclr.so; do
  [ -e "$pub/Kelvanor/$lib" ] || { echo "the published folder has no $lib"; exit 1; }
done
echo "published $(du -sh "$pub/Kelvanor" | cut -f1)"
export KELVANOR_DESKTOP_DLL="$pub/Kelvanor/Kelvanor.Desktop"
source .ci/steps/window.bash
in_window 'sleep 3' || exit $?
grep -E "error|Unhandled" "$out/game.log" && exit 1
exit 0
