#!/usr/bin/env bash
# Plays level 1 on the published Linux build, run from a copy in a folder of its own, with its sound
# recorded, and checks what a player would hear: no sample at or over full scale, a sound at every
# tap, the boxes driving off, the win's fanfare and, with the music switched on, the music under it.
# Plays twice: as a new player (music off, the default) and with the music switch on.
#   bash tools/soundcheck.sh                        # publishes the Linux build first
#   bash tools/soundcheck.sh out/publish/linux-x64  # a build published already
# Exit 0: all held; 1: a check failed (the lines above say which); 2: bad usage.
set -euo pipefail
cd "$(dirname "$0")/.."

if [ "${1:-}" != --inside ]; then
  [ $# -le 1 ] || { echo "usage: bash tools/soundcheck.sh [PUBLISHED-FOLDER]" >&2; exit 2; }
  packages=(python3 xvfb xauth libgl1 libgl1-mesa-dri libglx-mesa0 libegl1 libxcursor1 libxi6 libxrandr2
    libxfixes3 libxss1 libxtst6 xdotool)
  missing=()
  for p in "${packages[@]}"; do dpkg -s "$p" >/dev/null 2>&1 || missing+=("$p"); done
  if [ ${#missing[@]} -gt 0 ]; then
    echo "installing: ${missing[*]}"
    apt-get update -qq
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
  fi

  published=${1:-}
  if [ -z "$published" ]; then
    bash tools/publish.sh linux-x64
    published=out/publish/linux-x64
  fi
  [ -x "$published/Quorvandel" ] || { echo "soundcheck: no published Linux game in $published" >&2; exit 2; }
  # The analyser finds each clip of the game's recipes in the recording.
  dotnet build tools/soundcheck -c Release -nologo -v quiet

  # The copy must run on what it carries alone: nothing of the source tree beside it.
  work=$(mktemp -d)
  trap 'rm -rf "$work"' EXIT
  cp -r "$published" "$work/game"
  status=0
  xvfb-run -a -s "-screen 0 1080x2160x24" bash "$0" --inside "$work" || status=$?
  exit "$status"
fi

work=$2
game="$work/game/Quorvandel"
# Wherever the build put the analyser: in its runtime's folder or directly below.
analyser=$(find tools/soundcheck/bin/Release -name Quorvandel.SoundCheck.dll | head -n 1)
pid=
log=
trap '[ -n "$pid" ] && kill "$pid" 2>/dev/null || true' EXIT

fail() {
  echo "soundcheck: $1" >&2
  if [ -f "$log" ]; then sed 's/^/  game: /' "$log" >&2; fi
  exit 1
}

bytes() { stat -c %s "$1" 2>/dev/null || echo 0; }

# Waits up to $2 tenths of a second for a line of the game's log, looking more often than that.
await() {
  for _ in $(seq $(($2 * 4))); do
    grep -q "$1" "$log" && return 0
    kill -0 "$pid" 2>/dev/null || fail "the game ended while waiting for \"$1\""
    sleep 0.025
  done
  fail "no \"$1\" in the game's log"
}

status=0
for music in off on; do
  run="$work/music-$music"
  mkdir -p "$run/data"
  log="$run/game.log"
  sound="$run/sound.raw"
  # A fresh player's folder; for the second play it holds the music switch turned on, as the
  # settings popup stores it.
  [ "$music" = off ] || printf '{\n  "Rimo_play31_STATUS_SOUND_MUSIC": 1\n}\n' >"$run/data/prefs.json"

  # SDL's disk driver writes what the device plays, as raw samples in the device's format, at the
  # pace of a real device.
  SDL_AUDIO_DRIVER=disk SDL_AUDIO_DISK_OUTPUT_FILE="$sound" SDL_VIDEO_X11_XINPUT2=0 \
    "$game" --data "$run/data" >"$log" 2>&1 &
  pid=$!

  # The start-up passes the splash and the consent step by itself and lands a new player in level 1.
  await "level 1 starts" 600
  format=$(grep -o 'format=[A-Z0-9]* channels=[0-9]* freq=[0-9]*' "$log" | head -n 1) ||
    fail "the game did not open the sound device on the disk driver"
  window=$(xdotool search --name '^Quorvandel$' | head -n 1)
  [ -n "$window" ] || fail "no window named Quorvandel"
  read -r width height < <(grep -o 'drawing [0-9]*x[0-9]* pixels' "$log" | head -n 1 | sed 's/drawing \([0-9]*\)x\([0-9]*\).*/\1 \2/')
  # Let the board settle in and the help guide appear, as a player would.
  sleep 4

  # Each tap is marked by how much sound had been written when it was sent: where in the recording
  # it falls, however the device's pace drifts from the wall clock.
  python3 tools/solution_clicks.py "$width" "$height" "$work/game/content/levels/level_00001.json" >"$run/clicks"
  : >"$run/marks"
  while read -r x y fills; do
    echo "tap $(bytes "$sound") $fills" >>"$run/marks"
    xdotool mousemove --window "$window" "$x" "$y" click --window "$window" 1
    sleep 0.8
  done <"$run/clicks"
  await "level 1 ends" 100
  echo "win $(bytes "$sound")" >>"$run/marks"
  grep -q "level 1 ends: Win" "$log" || fail "level 1 was not won by clicking its solution (music $music)"
  # The fanfare, and the music coming back after it.
  sleep 5
  kill "$pid"
  wait "$pid" || true
  pid=

  echo "music $music: $format, $(wc -l <"$run/clicks") taps"
  dotnet "$analyser" "$sound" "$run/marks" "$format" "$music" "$work/game/content" || status=1
done
exit "$status"
