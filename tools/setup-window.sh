# Window, drawing and sound libraries that Raylib loads at run time, and Xvfb for the window tests.
# Sourced by tools/setup.sh. Checks with ldconfig and command -v only, so it costs nothing when all is there;
# as root it installs what is missing with apt-get, otherwise it prints the command to run.

setup_window_missing() {
  local packages=() entry library package libraries
  # Read the cache once: grep -q on a pipe would end ldconfig early, and pipefail would count that as missing.
  libraries="$({ command -v ldconfig >/dev/null && ldconfig -p; } || /sbin/ldconfig -p 2>/dev/null || true)"
  # Each entry: a shared library Raylib (GLFW, miniaudio), the button events, the window tests' fake pointer or
  # the picture and font library (fontconfig, headless too) open, and the Debian package that ships it.
  for entry in \
    "libGL.so.1:libgl1" \
    "libX11.so.6:libx11-6" \
    "libXrandr.so.2:libxrandr2" \
    "libXinerama.so.1:libxinerama1" \
    "libXcursor.so.1:libxcursor1" \
    "libXi.so.6:libxi6" \
    "libXtst.so.6:libxtst6" \
    "libasound.so.2:libasound2" \
    "libfontconfig.so.1:libfontconfig1"; do
    library="${entry%%:*}"
    package="${entry#*:}"
    if ! grep -q "[[:space:]]$library " <<<"$libraries"; then
      packages+=("$package")
    fi
  done
  # Software OpenGL for machines without a GPU (Xvfb, CI).
  if ! compgen -G "/usr/lib/*/dri/swrast_dri.so" >/dev/null; then
    packages+=(libgl1-mesa-dri)
  fi
  command -v Xvfb >/dev/null 2>&1 || packages+=(xvfb)
  command -v xauth >/dev/null 2>&1 || packages+=(xauth)
  echo "${packages[@]}"
}

# Debian 13 renamed the ALSA library's package; ask apt which name it knows.
setup_window_resolve() {
  local package
  for package in "$@"; do
    if [ "$package" = libasound2 ] && ! apt-cache policy libasound2 2>/dev/null | grep -q 'Candidate: [0-9]'; then
      package=libasound2t64
    fi
    echo "$package"
  done
}

setup_window() {
  local missing
  missing="$(setup_window_missing)"
  [ -z "$missing" ] && return 0
  # shellcheck disable=SC2086
  if [ "$(id -u)" -ne 0 ] || ! command -v apt-get >/dev/null 2>&1; then
    echo "note: the window and its tests need these packages: $missing" >&2
    echo "      install them with: sudo apt-get install $missing" >&2
    return 0
  fi
  echo "installing window libraries and Xvfb: $missing" >&2
  export DEBIAN_FRONTEND=noninteractive
  local output
  # shellcheck disable=SC2086,SC2046
  if ! output="$(apt-get update -qq 2>&1 && apt-get install -y -qq --no-install-recommends $(setup_window_resolve $missing) 2>&1)"; then
    echo "$output" >&2
    echo "error: installing $missing failed" >&2
    return 1
  fi
}

setup_window
