#!/usr/bin/env python3
"""Prints the size of an 8-bit RGBA PNG and how many distinct colours it holds, sampling every seventh pixel."""
import struct
import sys
import zlib

data = open(sys.argv[1], "rb").read()
if data[:8] != b"\x89PNG\r\n\x1a\n":
    sys.exit("not a PNG file")
at, idat = 8, b""
while at < len(data):
    length, kind = struct.unpack(">I4s", data[at : at + 8])
    body = data[at + 8 : at + 8 + length]
    if kind == b"IHDR":
        width, height, depth, colour = struct.unpack(">IIBB", body[:10])
    elif kind == b"IDAT":
        idat += body
    at += 12 + length
if depth != 8 or colour not in (2, 6):
    sys.exit(f"unexpected PNG format: depth {depth}, colour type {colour}")
bpp = 4 if colour == 6 else 3
stride = width * bpp
raw = zlib.decompress(idat)
LOW = int.from_bytes(b"\x7f" * stride, "big")
HIGH = int.from_bytes(b"\x80" * stride, "big")


def add_bytes(a, b):
    """Adds two rows byte by byte, modulo 256, in one go."""
    return ((a & LOW) + (b & LOW)) ^ ((a ^ b) & HIGH)


previous = bytes(stride)
colours = set()
for y in range(height):
    row_at = y * (stride + 1)
    kind, row = raw[row_at], raw[row_at + 1 : row_at + 1 + stride]
    if kind == 2:
        row = add_bytes(int.from_bytes(row, "big"), int.from_bytes(previous, "big")).to_bytes(stride, "big")
    elif kind != 0:
        row = bytearray(row)
        for i in range(stride):
            left = row[i - bpp] if i >= bpp else 0
            up = previous[i]
            if kind == 1:
                row[i] = (row[i] + left) & 255
            elif kind == 3:
                row[i] = (row[i] + (left + up) // 2) & 255
            else:
                corner = previous[i - bpp] if i >= bpp else 0
                p = left + up - corner
                pa, pb, pc = abs(p - left), abs(p - up), abs(p - corner)
                row[i] = (row[i] + (left if pa <= pb and pa <= pc else up if pb <= pc else corner)) & 255
        row = bytes(row)
    for x in range(0, stride, bpp * 7):
        colours.add(row[x : x + bpp])
    previous = row
print(width, height, len(colours))
