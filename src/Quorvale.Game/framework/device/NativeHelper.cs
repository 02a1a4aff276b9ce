namespace VLMA.Utility;

/// <summary>The place for calls into native code that only other platforms need. This one has none.</summary>
public static class NativeHelper;
