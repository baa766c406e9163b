# Sourced by the steps that run the real program under Xvfb. Gives a fresh profile in $out and
# `in_window BODY [ARGS...]`: under its own X server, starts the program with ARGS from another
# folder (it must find its content by itself), waits for its window, runs the shell text BODY with
# $out, $game and $win set, then ends the program as a termination signal does and returns its status.
# KELVANOR_DESKTOP_DLL may name a published program instead of the build's assembly.
cd "$(dirname "${BASH_SOURCE[0]}")/../.."
out=$(mktemp -d)
export XDG_DATA_HOME="$out/data"
desktop_dll=${KELVANOR_DESKTOP_DLL:-$PWD/src/Desktop/bin/Release/net10.0/Kelvanor.Desktop.dll}

# What every BODY may use. A slow machine plays slowly, so a body waits on what the
# picture shows rather than for a fixed time: `wait_until ACTION TEST` runs ACTION, looks at the
# window and stops once TEST holds (at most 60 times); `px X Y` is "r g b" of that look. A wait
# whose picture never comes ends the run through `give_up`, keeping that last look as never-NAME.png.
window_helpers='
  shot() { import -window root "$out/$1.png"; }
  px() { convert "$out/look.png" -crop "1x1+$1+$2" -format "%[fx:int(255*r)] %[fx:int(255*g)] %[fx:int(255*b)]" info:; }
  # A lime control ring, or open pitch, at a point of the look.
  lime_at() { local r g b; read -r r g b <<< "$(px "$1" "$2")"; [ "$g" -gt 200 ] && [ "$b" -lt 80 ]; }
  grass_at() { local r g b; read -r r g b <<< "$(px "$1" "$2")"; [ "$g" -gt $((b + 20)) ]; }
  # `give_up WHY`: ends the program and the run with WHY and the end of its log.
  give_up() {
    echo "$1"
    kill -TERM $game
    wait $game
    tail -20 "$out/game.log"
    exit 1
  }
  wait_until() {
    for _ in $(seq 60); do
      eval "$1"; sleep 0.7; shot look
      if eval "$2"; then rm -f "$out/look.png"; return 0; fi
    done
    mv "$out/look.png" "$out/never-wait.png"
    give_up "waited in vain for: $2"
  }
  # `wait_colours NAME LEAST WHAT`: looks at the window once a second until the picture has more than
  # LEAST colours (at most 90 times) and keeps it as NAME.png; gives up when WHAT never comes.
  wait_colours() {
    for _ in $(seq 90); do
      sleep 1; shot "$1"
      [ "$(convert "$out/$1.png" -format %k info:)" -gt "$2" ] && return 0
    done
    mv "$out/$1.png" "$out/never-$1.png"
    give_up "$3 never came"
  }
  # The first picture the program draws (a blank window has a single colour; a loaded machine takes a while).
  wait_drawn() { wait_colours drawn 50 "a drawn picture"; }
  # The line-up is up once the picture is full of colour (loading shows plain ground and sky).
  wait_for_lineup() { wait_colours 1-lineup 4000 "the line-up"; }
  # The window made to fill the 1280x720 screen, so points in the pictures are points in it.
  fill_screen() { xdotool windowmove "$win" 0 0 windowsize "$win" 1280 720; }
'

in_window() {
  local body=$1
  shift
  xvfb-run -n "${KELVANOR_DISPLAY:-99}" -a -s "-screen 0 1280x720x24" bash -c '
    out=$1 dll=$2 body=$3 helpers=$4
    shift 4
    case $dll in
      *.dll) (cd / && exec dotnet "$dll" "$@") >"$out/game.log" 2>&1 & ;;
      *) (cd / && exec "$dll" "$@") >"$out/game.log" 2>&1 & ;;
    esac
    game=$!
    win=$(timeout 60 xdotool search --sync --onlyvisible --name "^Kelvanor$" | head -1)
    if [ -z "$win" ]; then echo "no window appeared"; kill $game; cat "$out/game.log"; exit 1; fi
    eval "$helpers"
    eval "$body"
    kill -TERM $game
    wait $game
    code=$?
    echo "program exited with $code"
    tail -5 "$out/game.log"
    exit $code
  ' _ "$out" "$desktop_dll" "$body" "$window_helpers" "$@"
}

# `check_pictures DIR PATTERN...`: each picture in DIR (in name order) must have many colours, as a
# drawn one does, and differ from the one before it: those whose names match a PATTERN (a window
# coming or going) in most of the window, the others (moments of play) at least in the players and
# the following camera. Returns non-zero when one does not.
check_pictures() {
  local dir=$1 fail=0 prev="" png name colours changed least pattern status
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
      # compare says 0 for alike, 1 for different and 2 when it could not compare; the count comes first.
      changed=$(compare -metric AE -fuzz 3% "$prev" "$png" null: 2>&1)
      status=$?
      changed=${changed%% *}
      if [ $status -gt 1 ] || ! [[ $changed =~ ^[0-9]+(\.[0-9]+)?(e\+?[0-9]+)?$ ]]; then
        echo "$name could not be compared with the picture before: $changed"
        fail=1
      elif awk -v c="$changed" -v l="$least" 'BEGIN { exit !(c + 0 < l) }'; then
        echo "$name looks much as the picture before"
        fail=1
      fi
    fi
    echo "$name: $colours colours${changed:+, $changed pixels changed}"
    if [ "${colours:-0}" -le 50 ]; then echo "$name is blank"; fail=1; fi
    prev=$png
  done
  return $fail
}
