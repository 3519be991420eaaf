#!/usr/bin/env bash
# Installs what the game and its tests need and a fresh machine lacks. Sourced by ./play and ./test.
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"

if ! command -v dotnet >/dev/null 2>&1; then
  echo "error: the .NET 10 SDK (dotnet) is needed; install it from your distribution or from dot.net" >&2
  exit 1
fi

# The art pack and the fonts come from the npm registry; install them when the lock file changed.
if [ -f "$root/content/package.json" ]; then
  stamp="$root/content/node_modules/.installed-lock"
  if [ ! -f "$stamp" ] || ! cmp -s "$root/content/package-lock.json" "$stamp"; then
    if ! command -v npm >/dev/null 2>&1; then
      echo "error: npm is needed to install the art pack and fonts (content/package.json)" >&2
      exit 1
    fi
    (cd "$root/content" && npm ci --no-audit --no-fund --loglevel=error)
    cp "$root/content/package-lock.json" "$stamp"
  fi
fi

# Window, drawing and sound libraries, and a virtual display for the window tests.
if [ -f "$root/tools/setup-window.sh" ]; then
  # shellcheck source=/dev/null
  source "$root/tools/setup-window.sh"
fi

# The game is published compiled ahead of time (tools/publish-game), which links it with the system's C compiler.
if ! command -v clang >/dev/null 2>&1 && ! command -v gcc >/dev/null 2>&1; then
  if [ "$(id -u)" -eq 0 ] && command -v apt-get >/dev/null 2>&1; then
    echo "installing the C compiler and linker the ahead-of-time build links with: gcc libc6-dev binutils" >&2
    DEBIAN_FRONTEND=noninteractive apt-get update -qq >/dev/null 2>&1 || true
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends gcc libc6-dev binutils >/dev/null
  else
    echo "note: publishing the game (./play) links it with a C compiler; install one with: sudo apt-get install gcc libc6-dev binutils" >&2
  fi
fi
