#!/usr/bin/env bash
# Installs what the tests need when it is missing, then runs every test project.
# Window and audio tests run under a virtual X server with a silent OpenAL device.
set -euo pipefail
cd "$(dirname "$0")/.."

need_apt=()
command -v xvfb-run >/dev/null 2>&1 || need_apt+=(xvfb xauth)
command -v xdotool >/dev/null 2>&1 || need_apt+=(xdotool)
# The window tests of focus, full screen and the icon need a window manager and xprop.
command -v openbox >/dev/null 2>&1 || need_apt+=(openbox)
command -v xprop >/dev/null 2>&1 || need_apt+=(x11-utils)
if [ ${#need_apt[@]} -gt 0 ]; then
  if [ "$(id -u)" = 0 ]; then SUDO=""; else SUDO="sudo"; fi
  $SUDO apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $SUDO apt-get install -y -qq "${need_apt[@]}" >/dev/null
fi

if ! command -v dotnet >/dev/null 2>&1; then
  echo "the .NET 10 SDK is required (dotnet not found on PATH)" >&2
  exit 1
fi

export ALSOFT_DRIVERS="${ALSOFT_DRIVERS:-null}"
dotnet build Beeproof.sln -c Release -warnaserror -nologo -clp:ErrorsOnly
# A test that hangs stops the run after 15 minutes with its stack, instead of holding CI until its limit.
xvfb-run -a -s "-screen 0 1280x1024x24" dotnet test Beeproof.sln -c Release --no-build -nologo --blame-hang-timeout 15m "$@"
