#!/usr/bin/env bash
# Starts the real game on a virtual screen from an empty data folder and plays into its first battle with the
# pointer: a click on the first level's flag, one on the briefing's Battle button and one on the deck screen's
# Start button. Fails when a step's line never comes or the game logs an exception.
# Usage: tools/scripts/play-into-battle.sh GAME_DLL
set -euo pipefail

game=$1
if ! command -v Xvfb >/dev/null || ! command -v xdotool >/dev/null; then
    echo "play-into-battle: skipped, since Xvfb and xdotool are not installed."
    exit 0
fi

work=$(mktemp -d)
server=""
player=""
cleanup() {
    [ -n "$player" ] && kill "$player" 2>/dev/null && wait "$player" 2>/dev/null
    [ -n "$server" ] && kill "$server" 2>/dev/null && wait "$server" 2>/dev/null
    rm -rf "$work"
}
trap cleanup EXIT

Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp 3>"$work/display" 2>/dev/null &
server=$!
for _ in $(seq 50); do [ -s "$work/display" ] && break; sleep 0.1; done
if [ ! -s "$work/display" ]; then
    echo "play-into-battle: skipped, since Xvfb would not start here."
    exit 0
fi
export DISPLAY=":$(cat "$work/display")"
export SDL_AUDIO_DRIVER=dummy

# Made before the game starts, so the first look for a line finds the file.
: >"$work/log"
dotnet "$game" --data-dir "$work/data" >"$work/log" 2>&1 &
player=$!

# wait_for TEXT SECONDS: until the game's log has the line, or fail with its log.
wait_for() {
    local deadline=$((SECONDS + $2))
    until grep -aqF "$1" "$work/log"; do
        if ((SECONDS > deadline)) || ! kill -0 "$player" 2>/dev/null; then
            echo "play-into-battle: the game never logged '$1'. Its log:" >&2
            tail -n 40 "$work/log" >&2
            exit 1
        fi
        sleep 0.2
    done
}

# click X Y: in the game window, which is 1280 by 720.
click() {
    xdotool mousemove --window "$window" "$1" "$2"
    sleep 0.2
    xdotool click 1
}

wait_for "Chapter map ready: Chapter1" 90
window=$(xdotool search --sync --name Riraz | head -n 1)
# The map glides to the first level and fades its controls in.
sleep 3
click 640 350
sleep 1.5
click 640 535
wait_for "start battle preparation" 60
sleep 3
click 1120 232
wait_for "ECS logic begins game start" 30
sleep 3
if ! kill -0 "$player" 2>/dev/null; then
    echo "play-into-battle: the game stopped in the battle. Its log:" >&2
    tail -n 40 "$work/log" >&2
    exit 1
fi
if grep -aq "Exception" "$work/log"; then
    echo "play-into-battle: the game logged an exception:" >&2
    grep -a -A5 "Exception" "$work/log" | head -n 30 >&2
    exit 1
fi
echo "play-into-battle: the real game reached its first battle by the pointer."
