#!/usr/bin/env bash
# Records what a new player's first start compiles at run time, as the build publishes the game: the published game
# starts once on a data folder of its own, in a display of its own where Xvfb is installed, and is closed once its
# lobby is up and the lobby's light is kept. The runtime's record of that start is put beside the game, and so are the
# light and the large pictures that the start drew (the start screen's backdrop, the lobby's banner), and the large
# templates' trees that it expanded (the first scene's, the lobby's windows'), and the type catalogue that it listed,
# which a player's first start then takes.
# Usage: record-start.sh PROGRAM RECORD [LIGHT_FOLDER [PICTURES_FOLDER [TREES_FOLDER]]]
set -euo pipefail
program=$1
record=$2
light=${3:-}
pictures=${4:-}
trees=${5:-}
root=$(cd "$(dirname "$0")/.." && pwd)
if command -v Xvfb >/dev/null; then
  source "$root/tools/virtual-display.sh"
fi
# The light shipped by an earlier build would stand in for the drawing that is to be kept, and no longer fits this one.
if [[ -n $light ]]; then
  rm -rf "$light" "$light.new"
fi
if [[ -n $pictures ]]; then
  rm -rf "$pictures" "$pictures.new"
fi
if [[ -n $trees ]]; then
  rm -rf "$trees" "$trees.new"
fi
# So would the catalogue beside the program, which the recording start lists afresh and keeps.
catalogue=$(dirname "$program")/types.catalogue
rm -f "$catalogue" "$catalogue.new"
scratch=$(mktemp -d)
game=""
finish() {
  [[ -n $game ]] && kill "$game" 2>/dev/null
  [[ -n ${display_server:-} ]] && kill "$display_server" 2>/dev/null
  rm -rf "$scratch"
}
trap finish EXIT

# A data folder and a cache of compiled shaders of its own: the recording leaves nothing of the player's touched. Nor
# is it heard: the sound servers and devices are out of its reach, and it runs silent as on a machine without them.
XDG_DATA_HOME=$scratch MESA_SHADER_CACHE_DIR=$scratch/shaders PULSE_SERVER=unix:$scratch/no-sound \
  ALSA_CONFIG_PATH=/dev/null JACK_NO_START_SERVER=1 "$program" >"$scratch/output" 2>&1 &
game=$!
log=$scratch/Windage/game.log
for _ in $(seq 600); do
  if grep -qs "The lobby is up" "$log"; then
    break
  fi
  if ! kill -0 "$game" 2>/dev/null; then
    echo "The game ended before its lobby came up:" >&2
    cat "$scratch/output" "$log" >&2 2>/dev/null || true
    exit 1
  fi
  sleep 0.1
done
if ! grep -qs "The lobby is up" "$log"; then
  echo "The game's lobby did not come up within a minute." >&2
  exit 1
fi
# The lobby's light is read back and kept a few seconds after the lobby is up. A start that keeps none ships none, and
# a player's first start draws it.
for _ in $(seq 150); do
  if grep -qs "The place's light is kept" "$log" || ! kill -0 "$game" 2>/dev/null; then
    break
  fi
  sleep 0.1
done
# Asked to close, the game ends as a player's does. Its record of the start was written as the lobby came up.
kill -TERM "$game"
wait "$game" || true
game=""
if [[ ! -s $scratch/Windage/start.jitprofile ]]; then
  echo "The game left no record of its start." >&2
  exit 1
fi
cp "$scratch/Windage/start.jitprofile" "$record.new"
mv "$record.new" "$record"
if [[ -s $scratch/Windage/types.catalogue ]]; then
  cp "$scratch/Windage/types.catalogue" "$catalogue.new"
  mv "$catalogue.new" "$catalogue"
fi
if [[ -n $light ]] && grep -qs "The place's light is kept" "$log"; then
  cp -r "$scratch/Windage/light" "$light.new"
  mv "$light.new" "$light"
fi
if [[ -n $pictures ]] && compgen -G "$scratch/Windage/pictures/*.picture" >/dev/null; then
  mkdir "$pictures.new"
  cp "$scratch"/Windage/pictures/*.picture "$pictures.new"
  mv "$pictures.new" "$pictures"
fi
if [[ -n $trees ]] && compgen -G "$scratch/Windage/trees/*.tree" >/dev/null; then
  mkdir "$trees.new"
  cp "$scratch"/Windage/trees/*.tree "$trees.new"
  mv "$trees.new" "$trees"
fi
