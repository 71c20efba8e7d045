#!/usr/bin/env bash
# Installs those of the named Debian packages that are not installed yet (as root, as CI runs).
# Usage: build/apt-missing.sh PACKAGE...
set -euo pipefail
need=()
for pkg in "$@"; do
  if [ "$(dpkg-query -W -f='${Status}' "$pkg" 2>/dev/null)" != "install ok installed" ]; then
    need+=("$pkg")
  fi
done
if [ ${#need[@]} -gt 0 ]; then
  export DEBIAN_FRONTEND=noninteractive
  apt-get update -q
  apt-get install -y -q --no-install-recommends "${need[@]}"
fi
