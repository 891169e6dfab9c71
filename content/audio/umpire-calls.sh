#!/bin/sh
# Renders the umpire's three calls once; the game reads the WAV files and needs neither tool.
# Needs espeak-ng and sox. Run from this folder: ./umpire-calls.sh
set -eu
call() {
    word=$1
    espeak-ng -v en-gb-x-rp+m3 -s 118 -p 38 -a 160 -w "/tmp/umpire-$word-raw.wav" "$2"
    # A public-address voice: the low rumble and the hiss cut, a short stadium echo, trimmed, at 48 kHz mono.
    sox "/tmp/umpire-$word-raw.wav" -r 48000 -c 1 -b 16 "umpire-$word.wav" \
        gain -8 highpass 180 lowpass 5200 equalizer 2400 1.2q 3 \
        silence 1 0.01 0.5% reverse silence 1 0.01 0.5% reverse \
        reverb 28 50 60 pad 0 0.35 norm -3
    rm -f "/tmp/umpire-$word-raw.wav"
}
call deuce "Deuce."
call out "Out!"
call fault "Fault."
