# Sourced by the steps that run the real program under Xvfb. Gives a fresh profile in $out and
# `in_window BODY [ARGS...]`: under its own X server, starts the program with ARGS from another
# folder (it must find its content by itself), waits for its window, runs the shell text BODY with
# $out, $game and $win set, then ends the program as a termination signal does and returns its status.
# KELVANOR_DESKTOP_DLL may name a published program instead of the build's assembly.
cd "$(dirname "${BASH_SOURCE[0]}")/../.."
out=$(mktemp -d)
export XDG_DATA_HOME="$out/data"
desktop_dll=${KELVANOR_DESKTOP_DLL:-$PWD/src/Desktop/bin/Release/net10.0/Kelvanor.Desktop.dll}

in_window() {
  local body=$1
  shift
  xvfb-run -n "${KELVANOR_DISPLAY:-99}" -a -s "-screen 0 1280x720x24" bash -c '
    out=$1 dll=$2 body=$3
    shift 3
    case $dll in
      *.dll) (cd / && exec dotnet "$dll" "$@") >"$out/game.log" 2>&1 & ;;
      *) (cd / && exec "$dll" "$@") >"$out/game.log" 2>&1 & ;;
    esac
    game=$!
    win=$(timeout 60 xdotool search --sync --onlyvisible --name "^Kelvanor$" | head -1)
    if [ -z "$win" ]; then echo "no window appeared"; kill $game; cat "$out/game.log"; exit 1; fi
    eval "$body"
    kill -TERM $game
    wait $game
    code=$?
    echo "program exited with $code"
    tail -5 "$out/game.log"
    exit $code
  ' _ "$out" "$desktop_dll" "$body" "$@"
}
