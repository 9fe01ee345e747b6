#!/usr/bin/env bash
# Usage: window.sh PROGRAM DATA OUT [level-first]
# Plays a returning player's visit in the real 540×960 window on the X display that it is given: the start, the lobby and a scroll
# of its pages, a classic game, the settings, the awards, the collection, a journey level and the lobby again; with level-first,
# the journey level comes before the classic game, so that each of the two is measured as the first game of a run. PROGRAM is the
# published `quadrine`, DATA a returning player's data folder (copied, never changed; window-data.sh makes one) and OUT a folder for
# the frame log, pictures and the process's memory map. Needs xdotool, wmctrl and a window manager; software OpenGL with LIBGL_ALWAYS_SOFTWARE=1.
set -eum
program=$1
out=$3
order=${4:-classic-first}
mkdir -p "$out"
data=$(mktemp -d)
cp -r "$2/." "$data"
frames=$out/frames.log
trap 'kill $(jobs -p) 2>/dev/null || true; wait; rm -rf "$data"' EXIT

lines() { wc -l <"$frames"; }
scene() { tail -n 1 "$frames" | cut -d' ' -f3; }
await_scene() {
  local deadline=$((SECONDS + 30))
  until [ "$(scene)" = "$1" ]; do
    [ $SECONDS -lt $deadline ] || { echo "waited in vain for the scene $1, in $(scene)"; exit 1; }
    sleep 0.1
  done
}
mark() { echo "$(lines) $1" >>"$out/marks"; }

# change NAME: the next change of scene is the one so named in the figures.
change() { echo "$(lines) $1" >>"$out/changes"; }

# click X Y: a point of the 540×960 window, from its top left.
click() {
  xdotool mousemove --window "$window" "$1" "$2" click 1
  sleep 1.5
}

drag() {
  xdotool mousemove --window "$window" "$1" "$2" mousedown 1
  for step in 1 2 3 4 5 6 7 8 9 10; do
    xdotool mousemove --window "$window" $(($1 + ($3 - $1) * step / 10)) $(($2 + ($4 - $2) * step / 10))
    sleep 0.03
  done
  xdotool mouseup 1
  sleep 0.8
}

# From a round: the gear opens its settings, whose Home button leads to the lobby.
go_home() {
  click 490 47
  click 170 648
  await_scene 2-MainMenu-1
  sleep 3
}

: >"$out/marks"
: >"$out/changes"
: >"$frames"
"$program" --data-dir "$data" --frame-log "$frames" >"$out/console" 2>&1 &
game=$!
until window=$(xdotool search --onlyvisible --name '^Quadrine$' 2>/dev/null); do sleep 0.05; done
xdotool windowsize --sync "$window" 540 960
await_scene 2-MainMenu-1
sleep 4
mark lobby
for _ in 1 2 3; do
  drag 420 450 120 450
  drag 120 450 420 450
done
sleep 3
mark lobby-end

# A classic game, played by dragging the bank's shapes to random cells.
play_classic() {
  change "the lobby to a classic game"
  click 160 880
  await_scene 3-Game
  sleep 3
  mark play
  for _ in 1 2 3 4 5 6; do
    for slot in 110 270 430; do drag "$slot" 800 $((100 + RANDOM % 340)) $((250 + RANDOM % 300)); done
    sleep 1
  done
  mark play-end
  xwd -silent -id "$window" | convert xwd:- "$out/game.png"
  change "a classic game to the lobby"
  go_home
}

# The journey's next level, which opens with a word on its mechanic that takes a moment to accept a tap.
play_level() {
  change "the lobby to a journey level"
  click 270 775
  await_scene 3-Game
  sleep 4
  xwd -silent -id "$window" | convert xwd:- "$out/level.png"
  sleep 2
  click 270 676
  change "a journey level to the lobby"
  go_home
}

# The lobby's settings, awards and collection, each closed with Escape. The collection's first visit leads into its first puzzle
# and cannot be closed, so DATA must have seen it.
visit_screens() {
  sleep 3
  click 490 47
  xwd -silent -id "$window" | convert xwd:- "$out/settings.png"
  xdotool key --window "$window" Escape
  sleep 1.5
  click 50 47
  xwd -silent -id "$window" | convert xwd:- "$out/awards.png"
  xdotool key --window "$window" Escape
  sleep 1.5
  click 380 880
  xwd -silent -id "$window" | convert xwd:- "$out/collection.png"
  xdotool key --window "$window" Escape
  sleep 2
}

case $order in
  classic-first) play_classic; visit_screens; play_level ;;
  level-first) play_level; visit_screens; play_classic ;;
  *) echo "the order is classic-first or level-first, not $order"; exit 2 ;;
esac
xwd -silent -id "$window" | convert xwd:- "$out/home.png"
mark visited
grep -E '^(VmRSS|VmHWM)' "/proc/$game/status" >"$out/memory"
# The memory map, region by region, to tell what holds the memory: the runtime's heap, the C library's heaps, the libraries' code.
cp "/proc/$game/smaps" "$out/smaps"

wmctrl -i -c "$window"
wait "$game"

# frames FROM TO: the work of those lines of the frame log, sorted.
frames_between() { sed -n "$1,$2p" "$frames" | cut -d' ' -f2 | sort -g; }
at() { local sorted count; sorted=$(cat); count=$(echo "$sorted" | wc -l); echo "$sorted" | sed -n "$(((count * $1 + 99) / 100))p"; }
mark_line() { grep " $1\$" "$out/marks" | cut -d' ' -f1; }
report() {
  local sorted
  sorted=$(frames_between "$(mark_line "$2")" "$(mark_line "$3")")
  echo "| frame work, $1 | $(echo "$sorted" | at 50) ms | $(echo "$sorted" | at 99) ms | $(echo "$sorted" | tail -n 1) ms | $(echo "$sorted" | wc -l) |"
}

{
  echo "| | median | 99% | worst | frames |"
  echo "|---|---|---|---|---|"
  report "in the lobby, resting and scrolling" lobby lobby-end
  report "in a classic game" play play-end
  echo
  echo "| scene change | longest frame |"
  echo "|---|---|"
  # Each change is the longest of its own frame and the frames either side, named by the last change() before it.
  awk 'FILENAME == ARGV[1] { line[++named] = $1; $1 = ""; name[named] = substr($0, 2); next }
    FNR > 1 && $3 != scene {
      label = scene " to " $3
      while (used < named && line[used + 1] < FNR) label = name[++used]
      changes[++count] = FNR; labels[count] = label
    }
    { work[FNR] = $2; scene = $3 }
    END {
      for (c = 1; c <= count; c++) {
        worst = 0
        for (i = changes[c] - 1; i <= changes[c] + 1; i++) if (work[i] > worst) worst = work[i]
        print "| " labels[c] " | " worst " ms |"
      }
    }' "$out/changes" "$frames"
  echo
  awk '$3 == "2-MainMenu-1" { print "first frame of the lobby: " $1 " ms after the start"; exit }' "$frames"
  echo "after every screen: $(tr -s ' \t' ' ' <"$out/memory" | paste -sd ',')"
} | tee "$out/figures.md"
