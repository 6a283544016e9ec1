#!/usr/bin/env bash
# Runs the game with the options given (see README). The first run, and any run after a change, publishes an
# optimised build with precompiled (ReadyToRun) code into out/game, so even the first battle of a fresh
# process runs at full speed; later runs start it straight away.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
if ! command -v dotnet >/dev/null 2>&1; then
  echo "the .NET 10 SDK is required (dotnet not found on PATH)" >&2
  exit 1
fi
rid="$(dotnet --info | awk '/RID:/ { print $2; exit }')"
dotnet publish "$root/src/Beeproof.Desktop" -c Release -r "$rid" --self-contained false \
  -o "$root/out/game" -nologo -v q -clp:ErrorsOnly >&2
exec "$root/out/game/Beeproof" "$@"
