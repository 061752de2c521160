#!/bin/sh
# CampKeeper.app's launcher: starts the build made for this Mac's processor, which lies beside it.
here="$(cd "$(dirname "$0")" && pwd)"
case "$(uname -m)" in
    arm64) processor=arm64 ;;
    *) processor=x64 ;;
esac
exec "$here/$processor/CampKeeper" "$@"
