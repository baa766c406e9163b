# Sourced by the steps that run the real program under Xvfb. Gives a fresh profile in $out and
# `in_window BODY [ARGS...]`: under its own X server, starts the program with ARGS from another
# folder (it must find its content by itself), waits for its window, runs the shell text BODY with
# $out, $game and $win set, then ends the program as a termination signal does and returns its status.
cd "$(dirname "${BASH_SOURCE[0]}")/../.."
out=$(mktemp -d)
export XDG_DATA_HOME="$out/data"
desktop_dll=${KELVANOR_DESKTOP_DLL:-$PWD/src/Desktop/bin/Release/net10.0/Kelvanor.Desktop.dll}

in_window() {
  local body=$1
  shift
  xvfb-run -a -s "-screen 0 1280x720x24" bash -c '
    out=$1 dll=$2 body=$3
    shift 3
    (cd / && exec dotnet "$dll" "$@") >"$out/game.log" 2>&1 &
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

# `check_pictures DIR PATTERN...`: each picture in DIR (in name order) must have many colours, as a
# drawn one does, and differ from the one before it: those whose names match a PATTERN (a window
# coming or going) in most of the window, the others (moments of play) at least in the players and
# the following camera. Returns non-zero when one does not.
check_pictures() {
  local dir=$1 fail=0 prev="" png name colours changed least pattern
  shift
  for png in "$dir"/*.png; do
    name=$(basename "$png" .png)
    colours=$(convert "$png" -format %k info:)
    changed=""
    least=5000
    for pattern in "$@"; do
      # shellcheck disable=SC2053
      [[ $name == $pattern ]] && least=150000
    done
    if [ -n "$prev" ]; then
      changed=$(compare -metric AE -fuzz 3% "$prev" "$png" null: 2>&1 | cut -d' ' -f1)
      if [ "${changed%.*}" -lt $least ] 2>/dev/null; then echo "$name looks much as the picture before"; fail=1; fi
    fi
    echo "$name: $colours colours${changed:+, $changed pixels changed}"
    if [ "${colours:-0}" -le 50 ]; then echo "$name is blank"; fail=1; fi
    prev=$png
  done
  return $fail
}
