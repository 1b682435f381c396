#!/usr/bin/env bash
# Kills the real game with SIGKILL at random moments while it plays, then starts it again on the same
# data folder, as many times as asked. Every restart must find a whole save (the live file, or the
# previous copy when the live one is unusable), load it without a logged error, show the level that it
# holds, and have lost no progress older than the last second before the kill. A kill just after the
# claim of a win must find the won level counted, and the restart must hold the claim's gold.
#
#   tools/killtest.sh KILLS [SEED] [SECONDS] [CHAINS]
#
# Each odd kill comes at a random moment up to SECONDS (default 8) after the game shows its level or
# its home; each even one at a random moment of the first second after the tap on a win's claim, as
# its gold is paid and the level goes on or home (or at a random moment after all, when no claim
# comes). The kills are shared out over CHAINS (default 1) data folders played at once, each on a
# virtual display of its own, numbered from $KILLTEST_DISPLAY (default 90) up. The chains start in turn from the levels in $KILLTEST_FROM (default "1 11"): a player of a
# later level is stored before the first start, and lands on home with its greeting popups.
set -euo pipefail
cd "$(dirname "$0")/.."

kills=${1:?usage: tools/killtest.sh KILLS [SEED] [SECONDS] [CHAINS]}
seed=${2:-$RANDOM}
seconds=${3:-8}
chains=${4:-1}
read -r -a from <<<"${KILLTEST_FROM:-1 11}"

source tools/lib/game-window.sh

if [ "${5:-}" != --inside ]; then
  [ -f "$game" ] || dotnet build src/desktop -c Release -nologo -v quiet
  out=$(mktemp -d)
  trap 'rm -rf "$out"' EXIT
  runs=()
  for c in $(seq "$chains"); do
    share=$((kills / chains + (c <= kills % chains ? 1 : 0)))
    xvfb-run -n $((${KILLTEST_DISPLAY:-90} + c - 1)) -s "-screen 0 1080x2160x24" \
      bash "$0" "$share" $((seed + c - 1)) "$seconds" 1 --inside "${from[(c - 1) % ${#from[@]}]}" >"$out/$c" 2>&1 &
    runs+=($!)
  done
  status=0
  for run in "${runs[@]}"; do wait "$run" || status=1; done
  cat "$out"/*
  [ "$status" -eq 0 ] || exit 1
  cat "$out"/* | awk '/^kill test \(seed/ {
      for (i = 1; i < NF; i++) {
        if ($(i + 1) == "kills,") k += $i
        if ($(i + 1) == "at" && $(i + 2) == "home,") h += $i
        if ($(i + 1) == "after" && $(i + 2) == "a" && $(i + 3) == "claimed") c += $i
        if ($(i + 1) == "before" && $(i + 2) == "the" && $(i + 3) == "claim") u += $i
        if ($(i + 1) == "restarts") n += $i
        if ($(i + 1) == "the" && $(i + 2) == "previous") p += $i
        if ($(i + 1) == "kills" && $(i + 2) == "found") t += $i
        if ($i == "took" && $(i + 1) > s) s = $(i + 1)
      } }
    END { printf "kill test: %d kills (%d at home, %d after a claimed win, %d of these before the claim was saved), %d restarts loaded the newest save, %d the previous copy, 0 failed; %d kills found an unfinished new file beside the save; the slowest start took %d s from its first frame to its level or home\n", k, h, c, u, n, p, t, s }'
  exit 0
fi
first=${6:-1}

work=$(mktemp -d)
data="$work/data"
export XDG_RUNTIME_DIR="$work/run"
mkdir -m 700 "$XDG_RUNTIME_DIR"
pid=
player=
keep=
cleanup() {
  [ -n "$player" ] && kill "$player" 2>/dev/null || true
  [ -n "$pid" ] && kill -9 "$pid" 2>/dev/null || true
  [ -n "$keep" ] || rm -rf "$work"
}
trap cleanup EXIT

RANDOM=$seed
log=
fail() {
  echo "kill test (seed $seed): $1" >&2
  [ -n "$log" ] && sed 's/^/  game: /' "$log" >&2
  ls -la "$data" >&2 || true
  # The data folder, the logs and the screen as it was stay for a look.
  import -window root "$work/screen.png" 2>/dev/null || true
  keep=1
  echo "kill test: the data folder and the logs are kept in $work" >&2
  exit 1
}

# The processor time that the game has used, in clock ticks.
ticks() { awk '{ print $14 + $15 }' "/proc/$pid/stat" 2>/dev/null || echo 0; }

# Starts the game and waits for its first frame, then for its level or its home (the start-up splash
# comes first). From the first frame to the level the game needs some 10 s of processor time, which on
# a crowded machine takes far longer to come by: it is given two minutes, as long as it keeps working.
start() {
  log="$work/run-$1.log"
  : >"$log"
  launch_game "$data" "$log"
  local last idle=0 used
  last=$(ticks)
  for i in $(seq 1200); do
    grep -Eq "level [0-9]+ starts|home shows level" "$log" && break
    sleep 0.1
    [ $((i % 10)) -eq 0 ] || continue
    used=$(ticks)
    if [ "$used" = "$last" ]; then idle=$((idle + 1)); else idle=0; fi
    last=$used
    [ "$idle" -lt 10 ] || fail "restart $1 stopped working before it showed its level or home"
  done
  waited=$((i / 10))
  [ "$waited" -le "$slowest" ] || slowest=$waited
}

# Plays in the background: the stored solution of each level that starts, clicked on its screws, and
# the win popup's claim; on home, the greeting popups' claim and closes until the play button shows,
# then the play button. Ends when the game is killed.
# play AIM: with AIM from 0 to 999, the player kills the game itself AIM ms after it taps a win's claim,
# then writes "LEVEL OWED BEFORE" to $claimed: the won level, the gold that the win's note owed and the
# gold held at the win ("-" where the save had no note). It gives up (touching $gaveup, as the caller
# may too) once a level ends without a win, or stays unwon 10 s after its last tap (a lesson's hand
# that insists on a booster takes no taps on the board).
play() {
  python3 - "$log" "$pid" "$claimed" "$gaveup" "$data" "$1" <<'PY' &
import json, os, re, signal, subprocess, sys, time
sys.path.insert(0, "tools")
from solution_clicks import clicks, frees
log, pid, claimed, gaveup, data, aim = sys.argv[1], int(sys.argv[2]), sys.argv[3], sys.argv[4], sys.argv[5], int(sys.argv[6])

def alive():
    try:
        os.kill(pid, 0)
        return True
    except OSError:
        return False

def window():
    out = subprocess.run(["xdotool", "search", "--name", "^Quorvandel$"], capture_output=True, text=True).stdout.split()
    return out[0] if out else None

def origin(win):
    out = subprocess.run(["xdotool", "getwindowgeometry", "--shell", win], capture_output=True, text=True).stdout
    values = dict(line.split("=", 1) for line in out.split() if "=" in line)
    return int(values.get("X", 0)), int(values.get("Y", 0))

def click(win, x, y):
    subprocess.run(["xdotool", "mousemove", "--window", win, str(x), str(y), "click", "--window", win, "1"],
                   stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)

def pixel(at, x, y):
    """The colour on the screen at a window pixel, as (r, g, b) from 0 to 255; None when it cannot be read."""
    out = subprocess.run(["import", "-window", "root", "-crop", f"1x1+{at[0] + x}+{at[1] + y}", "+repage", "txt:-"],
                         capture_output=True, text=True).stdout
    m = re.search(r"\((\d+),(\d+),(\d+)", out.splitlines()[-1] if out else "")
    return tuple(int(v) * 255 // 65535 for v in m.groups()) if m else None

def view(w, h):
    # The view is 16 world units tall, centred, y up; the window keeps a phone's shape.
    return min(h, w / 0.42) if w / h < 0.42 else h

def ui(w, h, x, y):
    """A window pixel of a point in UI units: 1600 of them to the view's height, from its middle, y up."""
    unit = view(w, h) / 1600
    return round(w / 2 + x * unit), round(h / 2 - y * unit)

def spots(level, w, h):
    """Each tap of the level's solution: where, and whether it lets a plate fall."""
    path = f"content/levels/level_{level:05d}.json"
    return [(x, y, f) for (x, y, _), f in zip(clicks(path, w, h), frees(path))] if os.path.exists(path) else []

def owed():
    """The win's note in the save: (gold owed, gold held at the win), or None."""
    try:
        values = json.loads(open(os.path.join(data, "prefs.json"), "rb").read())
        note = json.loads(values["Rimo_play31_win_claim_owed"])
        return int(note["gold"]), int(note["before"])
    except (OSError, ValueError, KeyError, TypeError):
        return None

def give_up():
    if aim >= 0:
        open(gaveup, "w").close()

# Home's play button, a spot of it clear of its label, and what home's greeting popups are left by:
# the daily gift's claim and close, the offer pack's close. A popup's veil dims the play button's green.
PLAY, PLAY_GREEN = (0, -557), (-140, -557)
GREETINGS = [(104, 193), (305, 385), (272, 438)]

seen, w, h, win, at, home, turn, tapped = 0, 0, 0, None, (0, 0), False, 0, None
while alive():
    lines = open(log, errors="replace").read().splitlines()
    new, seen = lines[seen:], len(lines)
    for line in new:
        m = re.search(r"drawing (\d+)x(\d+) pixels", line)
        if m:
            w, h = int(m.group(1)), int(m.group(2))
        if re.search(r"home shows level", line):
            home = True
        m = re.search(r"level (\d+) starts", line)
        if m and w:
            win = win or window()
            # A level entered from home comes in with a longer intro (its scene is loaded first), and its
            # board is bigger: it is tapped at a steady pace, which a game on a busy machine keeps up
            # with. The first levels are small enough for a brisk one. A screw under a falling plate
            # refuses a tap, so after a plate's last screw the player waits for it to fall clear.
            time.sleep(2.5 if home else 0.8)
            pace, fall = (0.8, 1.6) if home else (0.35, 1.2)
            home = False
            for x, y, freed in spots(int(m.group(1)), w, h):
                if not alive():
                    sys.exit()
                click(win, x, y)
                time.sleep(fall if freed else pace)
            tapped = time.time()
        m = re.search(r"level (\d+) ends: (\w+)", line)
        if m and m.group(2) != "Win":
            give_up()
        if m and m.group(2) == "Win" and w:
            tapped = None
            win = win or window()
            # The claim of the win popup, 271 UI units below the middle; left of the middle it is also
            # on the claim that stands beside the advert's button.
            time.sleep(3.5)
            note = owed()
            click(win, *ui(w, h, -100, -271))
            if aim >= 0 and not os.path.exists(gaveup):
                time.sleep(aim / 1000)
                os.kill(pid, signal.SIGKILL)
                with open(claimed + ".new", "w") as f:
                    f.write(f"{m.group(1)} {note[0] if note else '-'} {note[1] if note else '-'}\n")
                os.replace(claimed + ".new", claimed)
                sys.exit()
    if tapped and time.time() - tapped > 10:
        give_up()
        tapped = None
    if home and w and alive():
        win = win or window()
        if win and at == (0, 0):
            at = origin(win)
        green = pixel(at, *ui(w, h, *PLAY_GREEN))
        if green and green[1] > 180 and green[0] < 190 and green[2] < 170:
            click(win, *ui(w, h, *PLAY))
        else:
            click(win, *ui(w, h, *GREETINGS[turn % len(GREETINGS)]))
            turn += 1
        time.sleep(1.2)
    time.sleep(0.1)
PY
  player=$!
}

# Which copy of the save a restart will find: "newest LEVEL CLAIM GOLD", "previous LEVEL CLAIM GOLD",
# "none" or "broken WHY"; CLAIM is "owed" while a win's note waits for its claim, else "paid".
inspect_save() {
  python3 - "$data" <<'PY'
import json, os, sys
folder = sys.argv[1]

def whole(path):
    """The values of a file that parses as one whole save; None for anything else."""
    try:
        values = json.loads(open(path, "rb").read())
    except (OSError, ValueError):
        return None
    if not isinstance(values, dict) or not all(isinstance(v, (int, str)) and not isinstance(v, bool) for v in values.values()):
        return None
    resource = values.get("Rimo_play31_user_resource")
    if resource is not None:
        try:
            if not isinstance(json.loads(resource), dict):
                return None
        except ValueError:
            return None
    return values

live, backup = os.path.join(folder, "prefs.json"), os.path.join(folder, "prefs.json.bak")
def show(copy, values):
    claim = "owed" if "Rimo_play31_win_claim_owed" in values else "paid"
    gold = json.loads(values.get("Rimo_play31_user_resource", "{}")).get("gold", 0)
    print(copy, values.get("Rimo_play31_level", 1), claim, gold)

values = whole(live)
if values is not None:
    show("newest", values)
elif (values := whole(backup)) is not None:
    show("previous", values)
elif not os.path.exists(live) and not os.path.exists(backup):
    print("none")
else:
    print("broken neither copy is a whole save")
PY
}

# The highest level that a log shows, started or on home's play button: the least that the save must hold.
shown_level() { { grep -Eo 'level [0-9]+ starts|home shows level [0-9]+' "$1" || true; } | grep -Eo '[0-9]+' | sort -n | tail -n 1; }

# What a log shows first: "level N" or "home N".
first_shown() { { grep -Eo 'level [0-9]+ starts|home shows level [0-9]+' "$1" || true; } | head -n 1 | awk '{ print ($1 == "home" ? "home " $4 : "level " $2) }'; }

# Whether a log last showed home rather than a level.
at_home() { { grep -Eo 'level [0-9]+ starts|home shows' "$1" || true; } | tail -n 1 | grep -q '^home'; }

# A player of a later level, stored before the first start.
if [ "$first" -gt 1 ]; then
  mkdir -p "$data"
  echo "{\"Rimo_play31_level\": $first}" >"$data/prefs.json"
fi
claimed="$work/claimed" gaveup="$work/gaveup"
newest=0 previous=0 torn=0 home=0 coins=0 unsaved=0 slowest=0 level=$first
start 0
for k in $(seq "$kills"); do
  rm -f "$claimed" "$gaveup"
  # Every other kill comes at a random moment of the first second after the tap on a win's claim, as
  # its gold is paid and the level goes on or home; a level lost or left unwon, or 90 s without a claim
  # (the player stuck behind a popup), and it comes at a random moment instead.
  aim=-1
  [ $((k % 2)) -eq 1 ] || aim=$(((RANDOM * 32768 + RANDOM) % 1000))
  play "$aim"
  after_claim=
  if [ "$aim" -ge 0 ]; then
    for _ in $(seq 900); do
      [ -e "$claimed" ] || [ -e "$gaveup" ] && break
      sleep 0.1
    done
    touch "$gaveup"
  fi
  if [ ! -e "$claimed" ]; then
    # A random moment while it plays; a second before the kill, note the progress that must survive.
    delay=$((200 + (RANDOM * 32768 + RANDOM) % (seconds * 1000 - 200)))
    early=$((delay > 1000 ? delay - 1000 : 0))
    sleep "$(awk "BEGIN { print $early / 1000 }")"
    must=$(shown_level "$log")
    sleep "$(awk "BEGIN { print ($delay - $early) / 1000 }")"
  fi
  if at_home "$log"; then home=$((home + 1)); fi
  # After a claim the player has killed it already.
  kill -9 "$pid" 2>/dev/null || true
  wait "$pid" 2>/dev/null || true
  pid=
  kill "$player" 2>/dev/null || true
  wait "$player" 2>/dev/null || true
  player=
  if [ -e "$claimed" ]; then
    # The win was counted seconds before its claim: the save must hold the next level.
    after_claim=1
    coins=$((coins + 1))
    read -r won owed before <"$claimed"
    must=$((won + 1))
  fi
  [ -e "$data/prefs.json.tmp" ] && torn=$((torn + 1))

  read -r copy level claim gold <<<"$(inspect_save)"
  case "$copy" in
    newest) newest=$((newest + 1)) ;;
    previous) previous=$((previous + 1)) ;;
    none) level=1 ;;
    *) fail "after kill $k: $copy $level $claim $gold" ;;
  esac
  [ -z "$after_claim" ] || [ "$claim" != owed ] || unsaved=$((unsaved + 1))
  [ "$level" -ge "${must:-1}" ] || fail "after kill $k the save holds level $level, but level $must showed a second before"

  start "$k"
  read -r screen shown <<<"$(first_shown "$log")"
  ! grep -q '^error:' "$log" || fail "restart $k logged an error"
  [ -n "$shown" ] || fail "restart $k showed neither a level nor home within two minutes of its first frame"
  [ "$shown" = "$level" ] || fail "restart $k shows $screen ${shown:-none}, but the save holds level $level"
  if [ "$copy" = previous ] && [ -e "$data/prefs.json" ]; then
    grep -q "restored from the previous copy" "$log" || fail "restart $k did not say that it used the previous copy"
  elif grep -q "restored from the previous copy" "$log"; then
    fail "restart $k used the previous copy although the newest was whole"
  fi
  if [ -n "$after_claim" ] && [ "$owed" != - ]; then
    # The claim's gold is not lost: paid before the kill, or by the restart that finds it still owed.
    # (A restart may pay more, such as a clover quest whose payout the kill cut short, so this is a floor.)
    for _ in $(seq 50); do
      read -r _ _ claim gold <<<"$(inspect_save)"
      [ "$claim" = paid ] && break
      sleep 0.2
    done
    [ "$claim" = paid ] || fail "restart $k still owes the claim of level $won 10 s after it showed"
    [ "$gold" -ge $((before + owed)) ] ||
      fail "restart $k holds $gold gold after the claim of level $won, less than the $before held at the win and the $owed owed"
  fi
done
kill -9 "$pid"
wait "$pid" 2>/dev/null || true
pid=
echo "kill test (seed $seed, from level $first): $kills kills, $home at home, $coins after a claimed win, $unsaved before the claim was saved, $newest restarts loaded the newest save, $previous the previous copy, 0 failed; $torn kills found an unfinished new file beside the save; reached level $level; the slowest start took $slowest s from its first frame to its level or home"
