#!/bin/sh
# Builds the save fixtures with openssl, independently of the game's own code:
# JSON text -> AES-256-ECB (PKCS#7) with the default key -> Base64 on one line, no newline.
set -eu
cd "$(dirname "$0")"
key_hex=$(printf '%s' 'Kd7mQ2vRz9LpW4tY8bNc3hF6jS1gA5eU' | od -An -tx1 | tr -d ' \n')
for name in GameData SystemData; do
  openssl enc -aes-256-ecb -K "$key_hex" -in "$name.json" | base64 -w0 > "$name.sav"
done
