#!/usr/bin/env bash
# Makes sure ICU (libicu) is present: .NET reads culture and region data from it, and the game keeps
# invariant-globalisation mode off. Debian names the package after the ICU version (libicu72 on bookworm),
# so the newest one the package lists offer is taken.
set -euo pipefail

if ldconfig -p 2>/dev/null | grep -q 'libicuuc\.so'; then
    echo "libicu: present"
    exit 0
fi

if ! command -v apt-get >/dev/null 2>&1; then
    echo "libicu is missing and apt-get is not available; install ICU with the system's package manager." >&2
    exit 1
fi

export DEBIAN_FRONTEND=noninteractive
apt-get update -qq
package="$(apt-cache search --names-only '^libicu[0-9]+$' | awk '{print $1}' | sort -V | tail -n 1)"
if [ -z "$package" ]; then
    echo "No libicu package found in the package lists." >&2
    exit 1
fi
apt-get install -y -qq --no-install-recommends "$package"
echo "libicu: installed $package"
