#!/usr/bin/env bash
# Plays the real window on a virtual screen of its own: clicks, drags, a click shorter than a frame, a resize,
# iconifying under a small window manager and the close button, and checks that each arrives where it was aimed. Also
# checks the starts that must not fail loudly: no display, no sound device, damaged settings. One line per check;
# non-zero exit on any failure.
set -uo pipefail
cd "$(dirname "$0")/.."
here=$(pwd)

if [ "$(uname -s)" != Linux ]; then
  echo "skip  the window test runs on Linux only"
  exit 0
fi

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 LC_ALL=C.UTF-8
# Software GL spends more time trimming the heap than drawing without this.
export MALLOC_TRIM_THRESHOLD_=1073741824

failures=0
pass() { echo "ok    $*"; }
fail() {
  echo "FAIL  $*"
  failures=$((failures + 1))
}
check() { # check NAME COMMAND...
  local name=$1
  shift
  if "$@"; then pass "$name"; else fail "$name"; fi
}

# --- what the test needs -------------------------------------------------------------------------------------------

missing=()
command -v Xvfb >/dev/null || missing+=(xvfb)
command -v xdotool >/dev/null || missing+=(xdotool)
command -v xauth >/dev/null || missing+=(xauth)
command -v python3 >/dev/null || missing+=(python3)
# The window manager draws its title bars in a bitmap font, and cannot start without one.
command -v twm >/dev/null || missing+=(twm xfonts-base)
for lib in libGL.so.1:libgl1 libGLX_mesa.so.0:libglx-mesa0 dri/swrast_dri.so:libgl1-mesa-dri; do
  ldconfig -p | grep -q "${lib%%:*}" || [ -e "/usr/lib/x86_64-linux-gnu/${lib%%:*}" ] || missing+=("${lib##*:}")
done
if [ ${#missing[@]} -gt 0 ]; then
  echo "..    installing ${missing[*]}"
  # A new machine may come with no package lists at all, and then apt knows none of these names.
  { apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}"; } >/dev/null || {
    echo "FAIL  cannot install ${missing[*]}"
    exit 1
  }
fi

[ -n "${KESTRO_BUILT:-}" ] || { dotnet build desktop -c Release -warnaserror -nologo -v quiet && dotnet build playtest -c Release -warnaserror -nologo -v quiet; } >/dev/null || {
  echo "FAIL  the desktop build does not build"
  exit 1
}
game="$here/desktop/bin/Release/net10.0/$(dotnet --info | awk '/RID:/ {print $2; exit}')/Kestro"
[ -x "$game" ] || game=$(find "$here/desktop/bin/Release" -name Kestro -type f -perm -u+x | head -n 1)

work=$(mktemp -d -t kestro-window-XXXXXX)
xvfb_pid=""
game_pid=""
mounts=()
cleanup() {
  [ -n "$game_pid" ] && kill "$game_pid" 2>/dev/null
  [ -n "$game_pid" ] && wait "$game_pid" 2>/dev/null
  for m in "${mounts[@]}"; do umount "$m" 2>/dev/null; done
  [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null
  [ -n "${KEEP:-}" ] || rm -rf "$work"
}
trap cleanup EXIT

# --- a virtual screen on a free display number ---------------------------------------------------------------------

screen_width=1024
screen_height=1200
for n in $(seq 71 140); do
  [ -e "/tmp/.X$n-lock" ] || [ -e "/tmp/.X11-unix/X$n" ] && continue
  Xvfb ":$n" -screen 0 "${screen_width}x${screen_height}x24" -nolisten tcp >"$work/xvfb.log" 2>&1 &
  xvfb_pid=$!
  for _ in $(seq 50); do
    [ -e "/tmp/.X11-unix/X$n" ] && break
    kill -0 "$xvfb_pid" 2>/dev/null || break
    sleep 0.1
  done
  if [ -e "/tmp/.X11-unix/X$n" ] && kill -0 "$xvfb_pid" 2>/dev/null; then
    export DISPLAY=":$n"
    break
  fi
  kill "$xvfb_pid" 2>/dev/null
  xvfb_pid=""
done
if [ -z "$xvfb_pid" ]; then
  echo "FAIL  cannot start a virtual screen"
  exit 1
fi

# --- playing the window --------------------------------------------------------------------------------------------

data="$work/play"
"$game" --data "$data" --seed 7 --log-input --screenshot "$work/shot.png" >"$work/play.out" 2>&1 &
game_pid=$!

window=$(timeout 20 xdotool search --sync --name '^Kestro$' 2>/dev/null | head -n 1)
if [ -z "$window" ]; then
  fail "the window opens, titled Kestro"
  echo "$failures check(s) failed"
  exit 1
fi
pass "the window opens, titled Kestro"
xdotool windowfocus --sync "$window" 2>/dev/null || xdotool windowfocus "$window"
# A slow machine takes a while to its first stage; input sent before then would meet a loading screen.
for _ in $(seq 300); do
  grep -q 'GameStatus ' "$data/kestro.log" 2>/dev/null && break
  sleep 0.1
done
sleep 0.5

size() { xdotool getwindowgeometry "$window" | awk '/Geometry:/ {sub("x", " ", $2); print $2}'; }
read -r width height < <(size)
check "the window keeps the screen's shape (${width}x${height})" \
  awk -v w="$width" -v h="$height" 'BEGIN { exit !(h <= '"$screen_height"' && (w / h - 640 / 1136) ^ 2 < 0.0001) }'

# Where a window point lands on the logical 640x1136 screen, origin bottom-left, for the window's size now.
expect() { # expect NAME X Y -> "NAME X Y LX LY"
  awk -v n="$1" -v x="$2" -v y="$3" -v w="$width" -v h="$height" 'BEGIN {
    s = w / 640 < h / 1136 ? w / 640 : h / 1136
    ox = (w - 640 * s) / 2; oy = (h - 1136 * s) / 2
    printf "%s %d %d %.1f %.1f\n", n, x, y, (x - ox) / s, 1136 - (y - oy) / s }'
}
: >"$work/expected"

# A click held for a moment.
xdotool mousemove --window "$window" 100 200 mousedown 1 sleep 0.1 mouseup 1
expect click 100 200 >>"$work/expected"
sleep 0.2
# A drag: press, move in steps, release.
xdotool mousemove --window "$window" 200 300 mousedown 1
expect drag-from 200 300 >>"$work/expected"
for step in 1 2 3 4 5; do
  xdotool mousemove --window "$window" $((200 + step * 40)) $((300 + step * 60))
  sleep 0.02
done
xdotool mouseup 1
expect drag-to 400 600 >>"$work/expected"
sleep 0.2
# A click shorter than one frame: press and release with nothing in between.
xdotool mousemove --window "$window" 300 900 mousedown 1 mouseup 1
expect quick-click 300 900 >>"$work/expected"
sleep 0.2
# Resize to a wide window: the picture sits between bars, and the pointer must still land where it points.
xdotool windowsize "$window" 900 700
for _ in $(seq 20); do
  read -r width height < <(size)
  [ "$width" = 900 ] && break
  sleep 0.1
done
sleep 0.3
check "the window resizes (${width}x${height})" test "$width" = 900 -a "$height" = 700
xdotool mousemove --window "$window" 450 350 mousedown 1 mouseup 1
expect resized-centre 450 350 >>"$work/expected"
sleep 0.2
xdotool mousemove --window "$window" 300 100 mousedown 1 sleep 0.05 mouseup 1
expect resized-corner 300 100 >>"$work/expected"
sleep 0.2
# The back key and typed text.
xdotool key --window "$window" Escape
xdotool type --window "$window" --delay 30 'k2'
sleep 0.2
# Out of sight and back: the game pauses and resumes.
xdotool windowunmap --sync "$window"
sleep 0.3
xdotool windowmap --sync "$window"
xdotool windowfocus "$window" 2>/dev/null
sleep 0.3
# The game may still hold the input in its queue: the close comes once it has stepped the last of it.
for _ in $(seq 300); do
  awk '$3 == "input:" && $4 == "Text" && $5 == "2" { typed = 1 } typed && /window: restored/ { ok = 1 } END { exit !ok }' \
    "$data/kestro.log" && break
  sleep 0.1
done
# The close button.
python3 scripts/x11-close.py "$window"
closed=no
for _ in $(seq 100); do
  if ! kill -0 "$game_pid" 2>/dev/null; then
    closed=yes
    break
  fi
  sleep 0.1
done
if [ $closed = yes ]; then
  wait "$game_pid"
  code=$?
  game_pid=""
  check "the close button quits the game (exit $code)" test "$code" = 0
else
  fail "the close button quits the game"
fi

# Every press and release arrived, in order, at the logical point it was aimed at (within 2 logical pixels).
log="$data/kestro.log"
awk '$3 == "input:" && ($4 == "PointerDown" || $4 == "PointerUp") { print $4, $5, $6 }' "$log" >"$work/arrived"
while read -r name x y lx ly; do
  kinds="PointerDown PointerUp"
  case $name in drag-from) kinds=PointerDown ;; drag-to) kinds=PointerUp ;; esac
  for kind in $kinds; do
    line=$(head -n 1 "$work/arrived")
    sed -i 1d "$work/arrived"
    check "$name $kind at window $x,$y reaches logical $lx,$ly (got ${line#* })" \
      awk -v l="$line" -v k="$kind" -v ex="$lx" -v ey="$ly" \
      'BEGIN { split(l, f, " "); exit !(f[1] == k && (f[2] - ex) ^ 2 <= 4 && (f[3] - ey) ^ 2 <= 4) }'
  done
done <"$work/expected"
check "no press or release arrived that was not made" test ! -s "$work/arrived"
# The rules see each press and release, the quick click's too, in frames of their own.
seen=$(awk '$3 == "seen:" {
    want = n % 2 ? "released" : "pressed"
    if ($4 != want || (want == "released" && $1 <= at)) bad = 1
    at = $1; n++ } END { print (bad ? "out of order" : n / 2 " clicks") }' "$log")
check "the rules see every press and release, each in a frame of its own ($seen)" test "$seen" = "5 clicks"
keys=$(awk '$3 == "input:" && $4 ~ /^(KeyDown|KeyUp|Text)$/ { printf "%s%s:%s", sep, $4, $5; sep = " " }' "$log")
check "Escape and typed text arrive ($keys)" test "$keys" = "KeyDown:Escape KeyUp:Escape Text:k Text:2"
check "out of sight the game pauses, and resumes when shown" \
  awk '/window: minimised, paused/ { hidden = 1; next } hidden && /window: (restored|[0-9])/ { ok = /restored/; exit }
    END { exit !ok }' "$log"
moves=$(awk '$3 == "input:" && $4 == "PointerMove" && $5 > 150 && $6 < 800' "$log" | wc -l)
check "the drag's moves arrive between press and release ($moves moves)" test "$moves" -ge 5
check "the game logged no error" bash -c "! grep -q ' error ' '$log'"

if [ -s "$work/shot.png" ]; then
  read -r shot_width shot_height colours < <(python3 scripts/png-colours.py "$work/shot.png")
  check "the screenshot (${shot_width}x${shot_height}) is not blank ($colours colours)" test "${colours:-0}" -gt 1
else
  fail "the screenshot is written"
fi

# --- the first stage played to its door -------------------------------------------------------------------------

# Where stage 1's rope is crossed, in design pixels from the bottom-left of the 640x1136 screen.
rope_from_x=220 rope_from_y=712 rope_to_x=400 rope_to_y=710

# The window point of a design point, for the window's size now: the inverse of the letterbox above.
window_point() { # window_point X Y -> "WX WY"
  awk -v x="$1" -v y="$2" -v w="$width" -v h="$height" 'BEGIN {
    s = w / 640 < h / 1136 ? w / 640 : h / 1136
    ox = (w - 640 * s) / 2; oy = (h - 1136 * s) / 2
    printf "%d %d\n", ox + x * s, oy + (1136 - y) * s }'
}
wait_log() { # wait_log FILES TEXT SECONDS: FILES is one path, or several separated by spaces
  for _ in $(seq $(($3 * 10))); do
    # shellcheck disable=SC2086
    grep -qs "$2" $1 && return 0
    sleep 0.1
  done
  return 1
}

# Opens the game on a data folder and waits for its window: sets game_pid, window, width and height.
open_game() { # open_game DATA OUT [OPTIONS...]
  local data=$1 out=$2
  shift 2
  "$game" --data "$data" --seed 7 "$@" >"$out" 2>&1 &
  game_pid=$!
  window=""
  for _ in $(seq 200); do
    window=$(xdotool search --pid "$game_pid" --name '^Kestro$' 2>/dev/null | head -n 1)
    [ -n "$window" ] && break
    sleep 0.1
  done
  [ -n "$window" ] || return 1
  xdotool windowfocus --sync "$window" 2>/dev/null || xdotool windowfocus "$window"
  read -r width height < <(size)
}
close_game() { # close_game -> the exit code in closed_code
  python3 scripts/x11-close.py "$window"
  for _ in $(seq 100); do
    kill -0 "$game_pid" 2>/dev/null || break
    sleep 0.1
  done
  kill "$game_pid" 2>/dev/null
  wait "$game_pid" 2>/dev/null
  closed_code=$?
  game_pid=""
}
drag() { # drag FROM_X FROM_Y TO_X TO_Y, in design pixels, pressed and moved but not released
  read -r fx fy < <(window_point "$1" "$2")
  read -r tx ty < <(window_point "$3" "$4")
  xdotool mousemove --window "$window" "$fx" "$fy" mousedown 1
  for step in 1 2 3 4 5 6 7 8; do
    xdotool mousemove --window "$window" $((fx + (tx - fx) * step / 8)) $((fy + (ty - fy) * step / 8))
    sleep 0.02
  done
}
stroke() { drag "$@" && xdotool mouseup 1; }
# The first play shows a hint that a touch closes; the hint is built a moment after the play starts.
close_hint() { # close_hint LOG
  wait_log "$1" '加载引导场景' 20
  sleep 0.5
  read -r hx hy < <(window_point 320 200)
  xdotool mousemove --window "$window" "$hx" "$hy" mousedown 1 sleep 0.05 mouseup 1
  sleep 0.5
}
# A machine busy elsewhere can slow the first frames; a player whose stroke went unseen strokes again.
cut_rope() { # cut_rope FILE TEXT: strokes across stage 1's rope until TEXT shows in FILE
  stroke $rope_from_x $rope_from_y $rope_to_x $rope_to_y
  wait_log "$1" "$2" 8 || stroke $rope_from_x $rope_from_y $rope_to_x $rope_to_y
  wait_log "$1" "$2" 30
}

door="$work/door"
if ! open_game "$door" "$work/door.out" --log-input; then
  fail "the first stage's window opens"
else
  door_log="$door/kestro.log"
  check "from an empty data folder the first stage starts" wait_log "$door_log" 'GameStatus Play' 20
  close_hint "$door_log"

  # A second copy on the same data folder says so and leaves, and the first plays on.
  "$game" --data "$door" --frames 30 >"$work/second.out" 2>"$work/second.err"
  code=$?
  check "a second copy on the same data folder exits ($code) saying so: $(head -n 1 "$work/second.err")" \
    bash -c "[ $code -ne 0 ] && grep -q 'already running on the data folder' '$work/second.err' &&
      grep -q ' error Kestro is already running' '$door_log'"
  check "the first copy plays on beside it" kill -0 "$game_pid"

  # Rough shapes: tiny, wide and tall. Each must arrive and be drawn without a fault.
  shapes_ok=yes
  for shape in 1x1 40x40 2000x300 300x1600; do
    xdotool windowsize "$window" "${shape%x*}" "${shape#*x}"
    wait_log "$door_log" "window: $shape" 5 && sleep 0.3 && kill -0 "$game_pid" 2>/dev/null || shapes_ok="no ($shape)"
  done
  read -r width height < <(size)
  check "the window lives through tiny, wide and tall shapes: $shapes_ok" test "$shapes_ok" = yes

  # Hidden and then out of focus in the middle of a stroke (well away from the rope): each stroke ends there
  # instead of staying held, and the release that comes late is not passed on.
  drag 80 300 200 300
  xdotool windowunmap --sync "$window"
  sleep 0.3
  xdotool windowmap --sync "$window"
  xdotool mouseup 1
  xdotool windowfocus "$window" 2>/dev/null
  sleep 0.3
  check "hidden mid-stroke, the stroke ends" wait_log "$door_log" 'window hidden mid-stroke, the stroke ends' 5
  drag 80 300 200 300
  python3 scripts/x11-grab.py 2 >/dev/null &
  grab_pid=$!
  sleep 1.2
  xdotool mouseup 1
  wait "$grab_pid"
  xdotool windowfocus --sync "$window" 2>/dev/null || xdotool windowfocus "$window"
  check "out of focus mid-stroke, the stroke ends" wait_log "$door_log" 'focus lost mid-stroke, the stroke ends' 5
  check "the focus comes back" wait_log "$door_log" 'window: focus back' 5
  sleep 0.3
  balance=$(awk '$3 == "input:" { n[$4]++ } END { print n["PointerDown"] + 0, n["PointerUp"] + 0 }' "$door_log")
  check "every press has one release and no more ($balance)" test "${balance% *}" = "${balance#* }"

  # Still tall: the stroke must land where it is aimed.
  check "a mouse stroke across the rope ends in the door: GameStatus Complete" \
    cut_rope "$door_log" 'GameStatus Complete'
  sleep 1
  close_game
  saved=$(dotnet run --project playtest -c Release --no-build -- save --data "$door" 2>&1 | head -n 1)
  check "the save holds the coins and stage 2 ($saved)" \
    bash -c "[[ '$saved' =~ stage=2\  ]] && [[ '$saved' =~ coins=([0-9]+) ]] && [ \${BASH_REMATCH[1]} -gt 0 ]"
  check "the first stage logged no error but the second copy's" \
    bash -c "! grep ' error ' '$door_log' | grep -vq 'already running'"
fi

# --- minimised under a window manager ----------------------------------------------------------------------------

# Only a window manager iconifies a window; the test uses a small one when the machine has it.
if command -v twm >/dev/null; then
  # Fonts every X server has: the window manager's own choices need packages a new machine lacks.
  printf '%s "fixed"\n' TitleFont ResizeFont MenuFont IconFont IconManagerFont >"$work/twmrc"
  twm -f "$work/twmrc" >"$work/twm.log" 2>&1 &
  wm_pid=$!
  sleep 0.5
  if ! kill -0 "$wm_pid" 2>/dev/null; then
    fail "the window manager starts ($(head -n 1 "$work/twm.log"))"
  elif ! open_game "$work/iconified" "$work/iconified.out" --log-input; then
    fail "under a window manager the window opens"
  else
    icon_log="$work/iconified/kestro.log"
    wait_log "$icon_log" 'GameStatus Play' 20
    close_hint "$icon_log"
    xdotool windowminimize "$window"
    check "iconified, the game pauses" wait_log "$icon_log" 'window: minimised, paused' 5
    sleep 0.3
    xdotool windowmap "$window"
    xdotool windowfocus "$window" 2>/dev/null
    check "brought back, the game resumes" wait_log "$icon_log" 'window: restored' 5
    check "after the icon a stroke across the rope ends in the door" cut_rope "$icon_log" 'GameStatus Complete'
    close_game
    check "iconified and back, the game logged no error" bash -c "! grep -q ' error ' '$icon_log'"
  fi
  kill "$wm_pid" 2>/dev/null
  wait "$wm_pid" 2>/dev/null
else
  echo "skip  no window manager (twm) to iconify the window"
fi

# --- the game boots from an empty data folder --------------------------------------------------------------------

"$game" --data "$work/boot" --seed 7 --frames 120 --screenshot "$work/hint.png" >/dev/null 2>&1
code=$?
boot_log="$work/boot/kestro.log"
check "from an empty data folder: exit $code, both save files written" \
  test "$code" = 0 -a -s "$work/boot/game.bin" -a -s "$work/boot/system.bin"
check "the boot reaches play" grep -q 'GameStatus Play' "$boot_log"
check "the first play shows the first hint" grep -q '加载引导场景' "$boot_log"
check "the boot logged no error" bash -c "! grep -q ' error ' '$boot_log'"
if [ -s "$work/hint.png" ]; then
  read -r _ _ colours < <(python3 scripts/png-colours.py "$work/hint.png")
  check "the first hint is drawn ($colours colours)" test "${colours:-0}" -gt 1
  [ -n "${HINT_SHOT:-}" ] && cp "$work/hint.png" "$HINT_SHOT"
else
  fail "the first hint's screenshot is written"
fi

# --- starts that must not fail loudly ------------------------------------------------------------------------------

env -u DISPLAY -u WAYLAND_DISPLAY "$game" --data "$work/nodisplay" >"$work/nodisplay.out" 2>"$work/nodisplay.err"
code=$?
lines=$(wc -l <"$work/nodisplay.err")
check "with no display: exit $code and one line: $(head -n 1 "$work/nodisplay.err")" \
  test "$code" -ne 0 -a "$lines" -eq 1 -a -n "$(grep '^Kestro needs a display' "$work/nodisplay.err")"

SDL_AUDIO_DRIVER=nosuchdriver "$game" --data "$work/nosound" --frames 20 >/dev/null 2>&1
code=$?
check "with a sound driver that fails: exit $code, a log line, a game that runs" \
  test "$code" = 0 -a -n "$(grep 'warning sound: .*silent' "$work/nosound/kestro.log")" \
  -a -n "$(grep 'quit after 20 frames' "$work/nosound/kestro.log")"

SDL_AUDIO_DRIVER=disk SDL_AUDIO_DISK_OUTPUT_FILE="$work/sound.raw" "$game" --data "$work/sound" --frames 30 >/dev/null 2>&1
code=$?
bytes=$(stat -c %s "$work/sound.raw" 2>/dev/null || echo 0)
check "with a sound device: exit $code, the mix reaches it ($bytes bytes)" test "$code" = 0 -a "$bytes" -gt 0

# A copy killed outright leaves no lock behind: the next start plays.
"$game" --data "$work/killed" --seed 7 >/dev/null 2>&1 &
game_pid=$!
wait_log "$work/killed/kestro.log" 'GameStatus Play' 20
kill -KILL "$game_pid"
wait "$game_pid" 2>/dev/null
game_pid=""
"$game" --data "$work/killed" --frames 20 >/dev/null 2>&1
code=$?
check "after a copy is killed outright the next one starts: exit $code" \
  test "$code" = 0 -a -n "$(grep 'quit after 20 frames' "$work/killed/kestro.log")"

mkdir -p "$work/damaged"
printf '{"music": 1, "sou' >"$work/damaged/settings.json"
"$game" --data "$work/damaged" --frames 20 >/dev/null 2>&1
code=$?
check "with damaged settings: exit $code, the file set aside, the game runs" \
  test "$code" = 0 -a -e "$work/damaged/settings.json.damaged" \
  -a -n "$(grep 'quit after 20 frames' "$work/damaged/kestro.log")"

# --- a data folder that refuses writes: read-only, then full ----------------------------------------------------

# A small folder of its own that can be made read-only or filled up: a memory file system, where this user may mount.
for kind in read-only full; do
  dir="$work/$kind"
  mkdir -p "$dir"
  if ! mount -t tmpfs -o size=8m tmpfs "$dir" 2>/dev/null; then
    echo "skip  a $kind data folder: cannot mount a small file system here"
    continue
  fi
  mounts+=("$dir")
  "$game" --data "$dir" --seed 7 --frames 60 >/dev/null 2>&1
  mkdir -p "$work/$kind.before"
  cp "$dir/game.bin" "$dir/system.bin" "$work/$kind.before/"
  if [ $kind = read-only ]; then
    mount -o remount,ro "$dir"
  else
    dd if=/dev/zero of="$dir/filler" bs=64k 2>/dev/null
  fi
  out="$work/$kind.out"
  if ! open_game "$dir" "$out"; then
    fail "a $kind data folder: the window opens"
    continue
  fi
  # The log cannot be written either, so the hint is closed after a wait instead of on its log line.
  sleep 4
  read -r hx hy < <(window_point 320 200)
  xdotool mousemove --window "$window" "$hx" "$hy" mousedown 1 sleep 0.05 mouseup 1
  sleep 0.5
  # The line goes to the log, or where even the log cannot be written, to the standard error.
  cut_rope "$out $dir/kestro.log" 'the last save is kept'
  sleep 1
  alive=$(kill -0 "$game_pid" 2>/dev/null && echo yes || echo no)
  close_game
  said=$(grep -hs -m 1 'save: cannot write' "$out" "$dir/kestro.log" | head -n 1 | sed 's/^ *[0-9]* error //')
  check "a $kind data folder: the clear is not saved, says '${said#Kestro: }', plays on ($alive), exit $closed_code" \
    test -n "$said" -a $alive = yes -a "$closed_code" = 0
  if [ $kind = read-only ]; then mount -o remount,rw "$dir"; else rm -f "$dir/filler"; fi
  saved=$(dotnet run --project playtest -c Release --no-build -- save --data "$dir" 2>&1 | head -n 1)
  check "a $kind data folder keeps the old save whole ($saved)" \
    bash -c "cmp -s '$dir/game.bin' '$work/$kind.before/game.bin' && cmp -s '$dir/system.bin' '$work/$kind.before/system.bin' &&
      [[ '$saved' =~ stage=1\  ]] && ! ls -A '$dir' | grep -q '\.tmp$'"
done

# --- the renderer and the pictures -------------------------------------------------------------------------------

[ -n "${KESTRO_BUILT:-}" ] || dotnet build desktop/rendering/tools playtest -c Release -warnaserror -nologo -v quiet >/dev/null
if dotnet run --project desktop/rendering/tools -c Release --no-build -- --check >"$work/drawing.out" 2>&1; then
  pass "every drawing path draws what it claims ($(grep -c '^ok' "$work/drawing.out") checks)"
else
  fail "the drawing checks"
  grep -v '^ok' "$work/drawing.out" | sed 's/^/      /'
fi
# The piece sheet plays every piece demo and takes half a minute and more; it is looked at, not run here.
if dotnet run --project playtest -c Release --no-build -- shots "$work/shots" --pieces none >"$work/shots.out" 2>&1; then
  pass "the playtest pictures every scene ($(grep -c '^ok' "$work/shots.out") pictures)"
else
  fail "the playtest pictures"
  sed 's/^/      /' "$work/shots.out"
fi

if [ $failures -gt 0 ]; then
  echo "$failures window check(s) failed"
  exit 1
fi
echo "all window checks hold"
