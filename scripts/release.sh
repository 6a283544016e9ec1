#!/usr/bin/env bash
# Builds the game for players: self-contained (no .NET needed on their machine) and precompiled (ReadyToRun),
# one archive per system, named after the game's version, with the read-me, the licences and, for Linux, a
# desktop entry and the icon:
#   out/release/beeproof-VERSION-linux-x64.tar.gz, beeproof-VERSION-win-x64.zip, beeproof-VERSION-osx-arm64.tar.gz
# usage: bash scripts/release.sh [RID ...]      (default: linux-x64 win-x64 osx-arm64)
# RELEASE_OUT=DIR puts the archives (and the unpacked folders, under DIR/stage) somewhere else.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
cd "$root"
if ! command -v dotnet >/dev/null 2>&1; then
  echo "the .NET 10 SDK is required to build a release (dotnet not found on PATH)" >&2
  exit 1
fi
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64)
version="$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' src/Beeproof.Desktop/Beeproof.Desktop.csproj | head -1)"
out="${RELEASE_OUT:-$root/out/release}"
mkdir -p "$out/stage"
out="$(cd "$out" && pwd)"

# The launcher icon, drawn by the game's own art code.
icon="$out/stage/beeproof.png"
dotnet run --project tools/Beeproof.ArtSheet -c Release -nologo -v q -- "$icon" --icon 256 >/dev/null

for rid in "${rids[@]}"; do
  name="beeproof-$version-$rid"
  dir="$out/stage/$name"
  rm -rf "$dir"
  echo "building $name" >&2
  dotnet publish src/Beeproof.Desktop -c Release -r "$rid" --self-contained true -p:PublishReadyToRun=true \
    -p:DebugType=none -o "$dir" -nologo -v q -clp:ErrorsOnly >&2
  rm -f "$dir"/*.pdb
  sed "s/@VERSION@/$version/g; s/@RID@/$rid/g" scripts/release/README.txt > "$dir/README.txt"
  mkdir -p "$dir/licenses"
  cp scripts/release/NOTICES.txt "$dir/"
  cp scripts/release/MS-PL.txt scripts/release/Zlib.txt scripts/release/MIT.txt "$dir/licenses/"
  dotnet_root="$(dirname "$(readlink -f "$(command -v dotnet)")")"
  for f in LICENSE.txt ThirdPartyNotices.txt; do
    [ -f "$dotnet_root/$f" ] && cp "$dotnet_root/$f" "$dir/licenses/dotnet-$f"
  done
  [ -f /usr/share/common-licenses/LGPL-2.1 ] && cp /usr/share/common-licenses/LGPL-2.1 "$dir/licenses/LGPL-2.1.txt"
  skia="$(find "${NUGET_PACKAGES:-$HOME/.nuget/packages}/skiasharp" -maxdepth 2 -name LICENSE.txt 2>/dev/null | head -1)"
  [ -n "$skia" ] && cp "$skia" "$dir/licenses/SkiaSharp-LICENSE.txt"
  rm -f "$out/$name".tar.gz "$out/$name".zip
  case "$rid" in
    linux-*)
      cp "$icon" "$dir/beeproof.png"
      # For a system-wide install in /opt/beeproof; "Add to desktop" in the menu writes one for wherever it is.
      cat > "$dir/beeproof.desktop" <<ENTRY
[Desktop Entry]
Type=Application
Name=Beeproof
Comment=Draw one line and keep the dog safe from the bees
Exec=/opt/beeproof/Beeproof
Icon=/opt/beeproof/beeproof.png
Terminal=false
Categories=Game;LogicGame;
StartupWMClass=Beeproof
ENTRY
      tar -C "$out/stage" -czf "$out/$name.tar.gz" "$name" ;;
    win-*)
      command -v zip >/dev/null || { echo "zip is needed for the Windows archive (apt-get install zip)" >&2; exit 1; }
      (cd "$out/stage" && zip -qr "$out/$name.zip" "$name") ;;
    *)
      tar -C "$out/stage" -czf "$out/$name.tar.gz" "$name" ;;
  esac
done
ls -l "$out"/beeproof-"$version"-* >&2
