#!/usr/bin/env python3
"""Checks that a PNG is a real picture: decodes it (8-bit RGB/RGBA/grey, no interlace) with zlib only
and requires at least MIN distinct colours. With BELOW (a fraction of the height), the green pixels must
also lie lower than that on average: on the intro screen, its Start button and the plant, so a picture
that reached the window upside down fails. Usage: png_colors.py FILE MIN [BELOW]"""
import struct
import sys
import zlib


def decode(path):
    data = open(path, "rb").read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError("not a PNG file")
    pos, idat, header = 8, [], None
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            header = struct.unpack(">IIBBBBB", body)
        elif kind == b"IDAT":
            idat.append(body)
        elif kind == b"IEND":
            break
        pos += 12 + length
    width, height, depth, color_type, _, _, interlace = header
    channels = {0: 1, 2: 3, 4: 2, 6: 4}.get(color_type)
    if depth != 8 or channels is None or interlace:
        raise ValueError(f"unsupported PNG layout (depth {depth}, colour type {color_type}, interlace {interlace})")
    raw = zlib.decompress(b"".join(idat))
    stride = width * channels
    rows, previous, i = [], bytearray(stride), 0
    for _ in range(height):
        kind, line = raw[i], bytearray(raw[i + 1:i + 1 + stride])
        i += 1 + stride
        for x in range(stride):
            a = line[x - channels] if x >= channels else 0
            b = previous[x]
            c = previous[x - channels] if x >= channels else 0
            if kind == 1:
                line[x] = (line[x] + a) & 255
            elif kind == 2:
                line[x] = (line[x] + b) & 255
            elif kind == 3:
                line[x] = (line[x] + (a + b) // 2) & 255
            elif kind == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[x] = (line[x] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        rows.append(bytes(line))
        previous = line
    return width, height, channels, rows


def main():
    path, minimum = sys.argv[1], int(sys.argv[2])
    below = float(sys.argv[3]) if len(sys.argv) > 3 else None
    width, height, channels, rows = decode(path)
    colours = set()
    for row in rows:
        for x in range(0, len(row), channels):
            colours.add(row[x:x + min(channels, 3)])
    print(f"{path}: {width}x{height}, {len(colours)} distinct colours")
    if len(colours) < minimum:
        print(f"expected at least {minimum} colours: the picture looks blank")
        return 1
    if below is not None:
        greens, rows_sum = 0, 0
        for y, row in enumerate(rows):
            for x in range(0, len(row), channels):
                r, g, b = row[x], row[x + 1], row[x + 2]
                if g > r + 25 and g > b + 15:
                    greens += 1
                    rows_sum += y
        centre = rows_sum / greens / height if greens else 0.0
        print(f"{path}: {greens} green pixels, their centre at {centre:.2f} of the height")
        if not greens or centre <= below:
            print(f"expected the green to lie below {below} of the height: the picture is upside down or missing")
            return 1
    return 0


if __name__ == "__main__":
    sys.exit(main())
