#!/bin/sh
# Starts Pellworth Cricket from the folder this file was unpacked in, wherever that is.
here=$(dirname "$(readlink -f "$0")")
exec "$here/lib/pellworth" "$@"
