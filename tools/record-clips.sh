#!/usr/bin/env bash
# Records the role skill panel's clips as the build packs the content: in a display of their own where Xvfb is
# installed, so that no window flashes up on the player's screen, and otherwise on the screen itself. Each clip plays in
# a game of its own, as many at once as there are cores.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
if command -v Xvfb >/dev/null; then
  source "$root/tools/virtual-display.sh"
fi
"$root/dev" record --jobs "$(nproc)" "$@"
