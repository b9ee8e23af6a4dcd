#!/usr/bin/env bash
# Builds everything, with the analyzers and the style rules as errors, and runs every test.
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
# Nobody is there to close the message box of a game that cannot start.
export DEADLATCH_UNATTENDED=1

# The real-window tests need a virtual screen, software OpenGL and a way to type.
packages=(xvfb xauth xdotool libgl1 libgl1-mesa-dri libglx-mesa0 libxext6 libxcursor1 libxi6 libxrandr2 libxss1 libxfixes3)
if command -v dpkg-query >/dev/null; then
  missing=()
  for package in "${packages[@]}"; do
    dpkg-query -W -f '${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  if ((${#missing[@]})); then
    as_root=()
    ((EUID == 0)) || as_root=(sudo)
    "${as_root[@]}" apt-get update -qq
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq -y --no-install-recommends "${missing[@]}" >/dev/null
  fi
fi

dotnet build -c Release

# The plain-text rules of .editorconfig, which the compiler leaves alone.
offending=$(find src tests tools benchmarks content \( -name bin -o -name obj \) -prune -o \
  \( -name '*.cs' -o -name '*.yaml' -o -name '*.glsl' -o -name '*.sh' \) -print0 |
  LC_ALL=C.UTF-8 xargs -0 grep -nHP '^.{131}|[ \t\r]$' || true)
if [[ -n $offending ]]; then
  printf '%s\nThese lines are over 130 characters long, or end in a blank.\n' "$offending" >&2
  exit 1
fi

xvfb-run -a -s '-screen 0 1280x1080x24 -noreset' dotnet test -c Release --no-build

# The bot plays a fresh save through the tutorial and the first chapter.
dotnet run -c Release --no-build --project tests/Playtest -- campaign --seed 1 --levels 8
