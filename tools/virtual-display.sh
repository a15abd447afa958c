# Source this to start Xvfb on a free display, which lasts until the calling script ends.
if command -v Xvfb >/dev/null; then
  exec {display_pipe}< <(exec Xvfb -displayfd 1 -screen 0 3840x2160x24 -nolisten tcp -noreset 2>/dev/null)
  display_server=$!
  trap 'kill "$display_server" 2>/dev/null' EXIT
  read -r -u "$display_pipe" display_number
  export DISPLAY=":$display_number"
  unset WAYLAND_DISPLAY
fi
