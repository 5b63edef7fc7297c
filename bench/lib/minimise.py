"""Minimises a window as a window manager does: unmaps it and marks it iconic in WM_STATE, which
is what the window library reads. Needed on a bare X server, where no window manager answers the
usual request. Usage: minimise.py WINDOW_ID"""
import ctypes
import sys

x11 = ctypes.CDLL("libX11.so.6")
x11.XOpenDisplay.restype = ctypes.c_void_p
x11.XOpenDisplay.argtypes = [ctypes.c_char_p]
x11.XInternAtom.restype = ctypes.c_ulong
x11.XInternAtom.argtypes = [ctypes.c_void_p, ctypes.c_char_p, ctypes.c_int]
x11.XChangeProperty.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_ulong, ctypes.c_ulong,
                                ctypes.c_int, ctypes.c_int, ctypes.c_void_p, ctypes.c_int]
x11.XUnmapWindow.argtypes = [ctypes.c_void_p, ctypes.c_ulong]
x11.XFlush.argtypes = [ctypes.c_void_p]
x11.XCloseDisplay.argtypes = [ctypes.c_void_p]

ICONIC_STATE, PROP_MODE_REPLACE = 3, 0
display = x11.XOpenDisplay(None)
if not display:
    sys.exit("no X display")
window = int(sys.argv[1])
wm_state = x11.XInternAtom(display, b"WM_STATE", 0)
state = (ctypes.c_long * 2)(ICONIC_STATE, 0)
x11.XUnmapWindow(display, window)
x11.XChangeProperty(display, window, wm_state, wm_state, 32, PROP_MODE_REPLACE, state, 2)
x11.XFlush(display)
x11.XCloseDisplay(display)
