#!/usr/bin/env bash
# Opens the built game in a real window on a virtual display with a fresh data folder, waits until it
# has drawn, closes it as the window's close button does, and requires a clean exit within seconds.
set -euo pipefail
cd "$(dirname "$0")/.."

source tools/lib/game-window.sh

if [ "${1:-}" != --inside ]; then
  [ -f "$game" ] || dotnet build src/desktop -c Release -nologo -v quiet
  exec xvfb-run -a -s "-screen 0 1080x2160x24" bash "$0" --inside
fi

work=$(mktemp -d)
log="$work/game.log"
pid=
cleanup() {
  [ -n "$pid" ] && kill "$pid" 2>/dev/null || true
  rm -rf "$work"
}
trap cleanup EXIT

fail() {
  echo "window check: $1" >&2
  sed 's/^/  game: /' "$log" >&2 || true
  exit 1
}

# What a window manager sends when its close button is pressed: WM_DELETE_WINDOW, asked politely.
close_window() {
  python3 - "$1" <<'PY'
import ctypes, sys
x = ctypes.cdll.LoadLibrary("libX11.so.6")
x.XOpenDisplay.restype = ctypes.c_void_p
x.XOpenDisplay.argtypes = [ctypes.c_char_p]
x.XInternAtom.restype = ctypes.c_ulong
x.XInternAtom.argtypes = [ctypes.c_void_p, ctypes.c_char_p, ctypes.c_int]
x.XSendEvent.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_long, ctypes.c_void_p]
x.XFlush.argtypes = [ctypes.c_void_p]
x.XCloseDisplay.argtypes = [ctypes.c_void_p]

class ClientMessage(ctypes.Structure):
    _fields_ = [("type", ctypes.c_int), ("serial", ctypes.c_ulong), ("send_event", ctypes.c_int),
                ("display", ctypes.c_void_p), ("window", ctypes.c_ulong), ("message_type", ctypes.c_ulong),
                ("format", ctypes.c_int), ("l", ctypes.c_long * 5)]

class Event(ctypes.Union):
    _fields_ = [("message", ClientMessage), ("pad", ctypes.c_long * 24)]

display = x.XOpenDisplay(None)
if not display:
    sys.exit("no display")
window = int(sys.argv[1])
e = Event()
e.message.type = 33  # ClientMessage
e.message.window = window
e.message.message_type = x.XInternAtom(display, b"WM_PROTOCOLS", 0)
e.message.format = 32
e.message.l[0] = x.XInternAtom(display, b"WM_DELETE_WINDOW", 0)
if not x.XSendEvent(display, window, 0, 0, ctypes.byref(e)):
    sys.exit("the close message was not sent")
x.XFlush(display)
x.XCloseDisplay(display)
PY
}

launch_game "$work/data" "$log"

# The picture on the screen, not only the game's word for it: the middle of the window is not black.
import -window root "$work/screen.png"
middle=$(convert "$work/screen.png" -format '%[pixel:p{540,1080}]' info:)
case "$middle" in
  *"(0,0,0)"* | black) fail "the window shows nothing (middle pixel $middle)" ;;
esac

window=$(xdotool search --name '^Quorvandel$' | head -n 1)
[ -n "$window" ] || fail "no window named Quorvandel"

# A new player lands in level 1: play it with real mouse clicks on the screws of its stored solution.
read -r width height < <(grep -o 'drawing [0-9]*x[0-9]* pixels' "$log" | head -n 1 | sed 's/drawing \([0-9]*\)x\([0-9]*\).*/\1 \2/')
sleep 8
python3 tools/solution_clicks.py "$width" "$height" content/levels/level_00001.json >"$work/clicks"
while read -r x y _; do
  xdotool mousemove --window "$window" "$x" "$y" click --window "$window" 1
  sleep 0.8
done <"$work/clicks"
for _ in $(seq 100); do
  grep -q "level 1 ends" "$log" && break
  sleep 0.1
done
grep -q "level 1 ends: Win" "$log" || fail "level 1 was not won by clicking its solution"

# The win popup's claim, centred 271 UI units below the middle for the first levels (the view is
# 1600 UI units tall), leads straight into level 2.
sleep 4
import -window root "$work/win.png"
xdotool mousemove --window "$window" $((width / 2)) $((height / 2 + height * 271 / 1600)) click --window "$window" 1
for _ in $(seq 100); do
  grep -q "level 2 starts" "$log" && break
  sleep 0.1
done
grep -q "level 2 starts" "$log" || fail "the win popup's claim did not lead into level 2"

close_window "$window"

for _ in $(seq 100); do
  kill -0 "$pid" 2>/dev/null || break
  sleep 0.1
done
if kill -0 "$pid" 2>/dev/null; then fail "the game was still running 10 s after its window was closed"; fi
status=0
wait "$pid" || status=$?
pid=
[ "$status" -eq 0 ] || fail "the game exited with $status after its window was closed"
echo "window check: $(grep -o 'drawing .* pixels on [A-Z]*' "$log"), $(grep -o 'first frame drawn.*' "$log"), middle pixel $middle, level 1 won by $(wc -l <"$work/clicks") clicks and claimed into level 2, closed with exit 0"
