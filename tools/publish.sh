#!/usr/bin/env bash
# Publishes the game as self-contained builds, each a folder that runs on a machine with no .NET:
# out/publish/<runtime>/Quorvandel (Quorvandel.exe on Windows), with its content beside it.
#   bash tools/publish.sh                      # Linux, Windows and macOS (Intel and Apple silicon)
#   bash tools/publish.sh linux-x64 win-x64    # only these
set -euo pipefail
cd "$(dirname "$0")/.."

runtimes=("$@")
[ ${#runtimes[@]} -gt 0 ] || runtimes=(linux-x64 win-x64 osx-x64 osx-arm64)

for rid in "${runtimes[@]}"; do
  out="out/publish/$rid"
  rm -rf "$out"
  dotnet publish src/desktop/Desktop.csproj -c Release -r "$rid" --self-contained \
    -p:DebugType=none -p:DebugSymbols=false -o "$out" -nologo -v quiet
  # The native libraries bring their own debugging symbols, which a player does not need.
  find "$out" -name '*.pdb' -delete
  echo "$rid: $out ($(du -sh "$out" | cut -f1))"
done

# A publish restores the projects for its runtime; restore them for this machine again so that the
# everyday build and tests find what they expect.
dotnet restore Quorvandel.slnx -v quiet
