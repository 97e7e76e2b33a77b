"""The drawing and document kit that every content script under tools/ uses (standard library only)."""
