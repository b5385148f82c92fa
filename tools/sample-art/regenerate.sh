#!/usr/bin/env bash
# Regenerates the sample pictures of content/art from the npm package @lobehub/fluent-emoji-3d 1.1.0
# (3D emoji, one 256 px WebP per code point): every row of pictures.tsv ("code point<TAB>picture")
# becomes content/art/<picture>.png, 128 × 128, 8-bit RGBA, without metadata.
# Needs npm and ImageMagick with WebP support (Debian: apt-get install -y imagemagick webp).
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
out="$here/../../content/art"
package="@lobehub/fluent-emoji-3d@1.1.0"
size=128

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
(cd "$work" && npm pack --silent "$package" >/dev/null && tar xzf ./*.tgz)
assets="$work/package/assets"

mkdir -p "$out"
count=0
while IFS=$'\t' read -r code picture _; do
  case "$code" in ''|'#'*) continue ;; esac
  source="$assets/$code.webp"
  [ -f "$source" ] || { echo "no picture for code point $code ($picture) in $package" >&2; exit 1; }
  convert "$source" -resize "${size}x${size}" -strip -define png:exclude-chunks=date,time "PNG32:$out/$picture.png"
  count=$((count + 1))
done < "$here/pictures.tsv"
echo "wrote $count pictures to content/art"
