#!/usr/bin/env bash
# Runs a command on a private virtual X display, so the real window can be tested on a machine
# without a screen. Installs Xvfb and Mesa's software OpenGL from Debian's packages when they
# are missing (needs root). Usage: xvfb-run.sh COMMAND [ARG ...]
set -euo pipefail
if [ $# -eq 0 ]; then echo "usage: xvfb-run.sh COMMAND [ARG ...]" >&2; exit 2; fi
if ! command -v Xvfb >/dev/null 2>&1; then
  if [ "$(id -u)" -ne 0 ]; then echo "xvfb-run.sh: Xvfb is missing; install the xvfb package" >&2; exit 2; fi
  export DEBIAN_FRONTEND=noninteractive
  apt-get update -qq >/dev/null
  apt-get install -y -qq xvfb xauth libgl1-mesa-dri libgl1 libglx-mesa0 >/dev/null
fi
display=100
while [ -e "/tmp/.X${display}-lock" ] || [ -e "/tmp/.X11-unix/X${display}" ]; do display=$((display + 1)); done
Xvfb ":${display}" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
server=$!
trap 'kill "$server" 2>/dev/null || true; wait "$server" 2>/dev/null || true' EXIT
for _ in $(seq 1 100); do [ -e "/tmp/.X11-unix/X${display}" ] && break; sleep 0.05; done
if [ ! -e "/tmp/.X11-unix/X${display}" ]; then
  echo "xvfb-run.sh: the virtual display :${display} did not start within 5 seconds (no /tmp/.X11-unix/X${display})" >&2
  exit 2
fi
export DISPLAY=":${display}"
# There is no sound card on such a machine: keep ALSA from printing pages of warnings.
export ALSA_CONFIG_PATH="${ALSA_CONFIG_PATH:-/dev/null}"
"$@"
