#!/usr/bin/env python3
"""Opens a small window of its own that takes the keyboard focus and the pointer, as a menu or a window switcher
that pops up mid-stroke does, holds them for the given seconds, and closes."""
import ctypes
import sys
import time

x11 = ctypes.cdll.LoadLibrary("libX11.so.6")
x11.XOpenDisplay.restype = ctypes.c_void_p
x11.XOpenDisplay.argtypes = [ctypes.c_char_p]
x11.XDefaultRootWindow.restype = ctypes.c_ulong
x11.XDefaultRootWindow.argtypes = [ctypes.c_void_p]
x11.XCreateSimpleWindow.restype = ctypes.c_ulong
x11.XCreateSimpleWindow.argtypes = [ctypes.c_void_p, ctypes.c_ulong] + [ctypes.c_int] * 4 + [ctypes.c_uint, ctypes.c_ulong, ctypes.c_ulong]
x11.XStoreName.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_char_p]
x11.XMapRaised.argtypes = [ctypes.c_void_p, ctypes.c_ulong]
x11.XSync.argtypes = [ctypes.c_void_p, ctypes.c_int]
x11.XSetInputFocus.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_ulong]
x11.XGrabPointer.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_uint, ctypes.c_int, ctypes.c_int,
                             ctypes.c_ulong, ctypes.c_ulong, ctypes.c_ulong]
x11.XUngrabPointer.argtypes = [ctypes.c_void_p, ctypes.c_ulong]
x11.XDestroyWindow.argtypes = [ctypes.c_void_p, ctypes.c_ulong]
x11.XCloseDisplay.argtypes = [ctypes.c_void_p]

display = x11.XOpenDisplay(None)
if not display:
    sys.exit("cannot open the display")
seconds = float(sys.argv[1]) if len(sys.argv) > 1 else 1.0
window = x11.XCreateSimpleWindow(display, x11.XDefaultRootWindow(display), 0, 0, 120, 80, 0, 0, 0xFFFFFF)
x11.XStoreName(display, window, b"other")
x11.XMapRaised(display, window)
x11.XSync(display, 0)
time.sleep(0.1)  # mapped before it can take the focus
RevertToParent, GrabModeAsync, CurrentTime = 2, 1, 0
ButtonMasks = (1 << 2) | (1 << 3) | (1 << 6)  # press, release, motion
x11.XSetInputFocus(display, window, RevertToParent, CurrentTime)
x11.XGrabPointer(display, window, 0, ButtonMasks, GrabModeAsync, GrabModeAsync, 0, 0, CurrentTime)
x11.XSync(display, 0)
print("grabbed", flush=True)
time.sleep(seconds)
x11.XUngrabPointer(display, CurrentTime)
x11.XDestroyWindow(display, window)
x11.XSync(display, 0)
x11.XCloseDisplay(display)
