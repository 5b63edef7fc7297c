#!/usr/bin/env bash
# Builds the game's self-contained archives, which run without an installed .NET:
#   tools/package.sh [RID ...]     (default: linux-x64 win-x64 osx-arm64)
# Each lands in dist/ (or $PACKAGE_OUT) as marrowlane-VERSION-RID.tar.gz (.zip for Windows), holding
# one folder with the executable (content embedded), Raylib's native library and, for Linux, the
# menu entry, the icons and install.sh.
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64)
out="$(mkdir -p "${PACKAGE_OUT:-dist}" && cd "${PACKAGE_OUT:-dist}" && pwd)"
version="$(dotnet msbuild src/Marrowlane.Desktop -getProperty:Version)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

for rid in "${rids[@]}"; do
  case "$rid" in
    linux-*|osx-*) built=Marrowlane.Desktop; exe=marrowlane ;;
    win-*) built=Marrowlane.Desktop.exe; exe=Marrowlane.exe ;;
    *) echo "package.sh: no packaging for \"$rid\" (linux-*, osx-* or win-*)" >&2; exit 2 ;;
  esac
  name="marrowlane-$version-$rid"
  stage="$work/$name"
  echo "Publishing $name"
  # ReadyToRun code starts faster than code compiled at start; the debug symbols ride inside the
  # assemblies so a crash report names the lines.
  dotnet publish src/Marrowlane.Desktop -c Release -r "$rid" --self-contained \
    -p:PublishSingleFile=true -p:PublishReadyToRun=true -p:DebugType=embedded \
    -p:PublishDocumentationFile=false -p:PublishReferencesDocumentationFiles=false \
    -o "$stage" -v quiet -nologo
  mv "$stage/$built" "$stage/$exe"
  if [[ "$rid" == linux-* ]]; then
    dotnet run --project tools/Icons -c Release -v quiet -- "$stage/icons" >/dev/null
    cp packaging/linux/marrowlane.desktop packaging/linux/install.sh "$stage/"
  fi
  case "$rid" in
    win-*) archive="$out/$name.zip"; rm -f "$archive"; (cd "$work" && zip -qr "$archive" "$name") ;;
    *) archive="$out/$name.tar.gz"; tar -C "$work" -czf "$archive" "$name" ;;
  esac
  echo "Wrote $archive ($(du -h "$archive" | cut -f1))"
done
