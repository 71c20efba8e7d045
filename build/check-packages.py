#!/usr/bin/env python3
"""Checks the layout of the packages build/package.sh made, without running them.

linux-x64: the tar.gz holds an x86-64 ELF executable, the .desktop entry and the icons.
win-x64:   the zip holds an x86-64 PE of the windowed subsystem with the icon group and a
           version resource naming the game's version.
osx-arm64: the zip holds an .app whose Info.plist names its executable, icon and version, an
           arm64 Mach-O executable with a code signature (ad hoc) and the .icns.
Usage: check-packages.py DIST VERSION RID...
"""
import io
import plistlib
import struct
import sys
import tarfile
import zipfile

failures = []


def check(ok, what):
    print(("  ok    " if ok else "  FAIL  ") + what)
    if not ok:
        failures.append(what)


def linux(path, version):
    top = f"ironbell-outfitters-{version}-linux-x64"
    with tarfile.open(path) as tar:
        names = set(tar.getnames())
        exe = tar.getmember(f"{top}/ironbell")
        check(exe.mode & 0o111 != 0, "ironbell is executable")
        head = tar.extractfile(exe).read(20)
        check(head[:4] == b"\x7fELF" and struct.unpack_from("<H", head, 18)[0] == 62, "ironbell is an x86-64 ELF")
        desktop = tar.extractfile(f"{top}/ironbell.desktop").read().decode()
        for line in ("Exec=ironbell", "Icon=ironbell", "Type=Application", "Name=Ironbell Outfitters"):
            check(line in desktop.splitlines(), f".desktop has {line}")
        for size in (16, 24, 32, 48, 64, 128, 256, 512):
            icon = f"{top}/icons/hicolor/{size}x{size}/apps/ironbell.png"
            check(icon in names and png_size(tar.extractfile(icon).read()) == (size, size), f"icon {size}x{size}")
        common(names, top)


def windows(path, version):
    top = f"ironbell-outfitters-{version}-win-x64"
    with zipfile.ZipFile(path) as z:
        names = set(z.namelist())
        exe = z.read(f"{top}/Ironbell Outfitters.exe")
        pe = struct.unpack_from("<I", exe, 0x3C)[0]
        check(exe[:2] == b"MZ" and exe[pe:pe + 4] == b"PE\0\0", "the .exe is a PE file")
        check(struct.unpack_from("<H", exe, pe + 4)[0] == 0x8664, "the .exe is x86-64")
        check(struct.unpack_from("<H", exe, pe + 24 + 68)[0] == 2, "the .exe is windowed (GUI subsystem, no console)")
        resources = pe_resources(exe, pe)
        check(14 in resources and 3 in resources, "the .exe carries the icon")
        check(16 in resources, "the .exe carries a version resource")
        text = exe.decode("utf-16le", "ignore")
        check(f"ProductVersion\0{version}" in text.replace("\0\0", "\0"), f"its product version is {version}")
        check("Ironbell Outfitters" in text, "its product name is Ironbell Outfitters")
        common(names, top)


def macos(path, version):
    top = f"ironbell-outfitters-{version}-osx-arm64"
    app = f"{top}/Ironbell Outfitters.app/Contents"
    with zipfile.ZipFile(path) as z:
        names = set(z.namelist())
        plist = plistlib.loads(z.read(f"{app}/Info.plist"))
        check(plist.get("CFBundlePackageType") == "APPL", "Info.plist: an application bundle")
        check(plist.get("CFBundleShortVersionString") == version, f"Info.plist: version {version}")
        exe_name = plist.get("CFBundleExecutable", "")
        info = z.getinfo(f"{app}/MacOS/{exe_name}")
        check((info.external_attr >> 16) & 0o111 != 0, f"MacOS/{exe_name} is executable in the zip")
        exe = z.read(info)
        magic, cpu, _, _, ncmds = struct.unpack_from("<IiiII", exe, 0)
        check(magic == 0xFEEDFACF and cpu == 0x0100000C, f"MacOS/{exe_name} is an arm64 Mach-O")
        check(0x1D in macho_commands(exe, ncmds), "the executable carries a code signature (ad hoc; arm64 needs one)")
        icns = z.read(f"{app}/Resources/{plist.get('CFBundleIconFile')}")
        check(icns[:4] == b"icns" and struct.unpack_from(">I", icns, 4)[0] == len(icns), "Resources: a whole .icns")
        common(names, top)


def common(names, top):
    check(f"{top}/README.txt" in names, "README.txt")
    for licence in ("LICENSE-DejaVu.txt", "LICENSE-OFL.txt"):
        check(f"{top}/licenses/{licence}" in names, f"licenses/{licence}")


def png_size(data):
    return struct.unpack_from(">II", data, 16) if data[:8] == b"\x89PNG\r\n\x1a\n" else None


def pe_resources(exe, pe):
    """The resource types in the top directory of the .rsrc section."""
    sections = struct.unpack_from("<H", exe, pe + 6)[0]
    optional = struct.unpack_from("<H", exe, pe + 20)[0]
    at = pe + 24 + optional
    for i in range(sections):
        name, _, vaddr, _, raw = struct.unpack_from("<8sIIII", exe, at + i * 40)
        if name.rstrip(b"\0") == b".rsrc":
            named, ids = struct.unpack_from("<HH", exe, raw + 12)
            return {struct.unpack_from("<I", exe, raw + 16 + 8 * k)[0] for k in range(named, named + ids)}
    return set()


def macho_commands(exe, ncmds):
    commands, at = set(), 32
    for _ in range(ncmds):
        cmd, size = struct.unpack_from("<II", exe, at)
        commands.add(cmd)
        at += size
    return commands


if __name__ == "__main__":
    dist, version, rids = sys.argv[1], sys.argv[2], sys.argv[3:]
    kinds = {"linux-x64": (linux, "tar.gz"), "win-x64": (windows, "zip"), "osx-arm64": (macos, "zip")}
    for rid in rids:
        check_one, ext = kinds[rid]
        print(f"{rid}:")
        check_one(f"{dist}/ironbell-outfitters-{version}-{rid}.{ext}", version)
    if failures:
        print(f"{len(failures)} checks failed")
        sys.exit(1)
