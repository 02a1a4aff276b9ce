namespace VLMA.JT.ToolBox.Common;

/// <summary>Calls into the app's Android-side classes. Failures reach the caller.</summary>
public static class AndroidUtil
{
    public static void CallJavaStaticMethod(string className, string methodName) =>
        Device.Android.CallStatic(className, methodName);
}
