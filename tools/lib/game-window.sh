# Sourced by the scripts that drive the built game in a real window (from the repository's root).

# With a runtime identifier the build puts the game in a folder of its own; without, directly below.
game=src/desktop/bin/Release/net10.0/linux-x64/Quorvandel.dll
[ -f "$game" ] || game=src/desktop/bin/Release/net10.0/Quorvandel.dll

# launch_game DATA LOG: starts the game on the data folder, its output in LOG and its process id in
# $pid, and waits up to 30 s for its first frame. The caller's fail is told when none comes.
launch_game() {
  dotnet "$game" --data "$1" >"$2" 2>&1 &
  pid=$!
  for _ in $(seq 300); do
    grep -q "first frame drawn" "$2" && return 0
    kill -0 "$pid" 2>/dev/null || fail "the game ended before it drew a frame"
    sleep 0.1
  done
  grep -q "first frame drawn" "$2" || fail "no frame drawn within 30 s"
}
