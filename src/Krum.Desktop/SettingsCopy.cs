using System.Reflection;

namespace Krum.Desktop;

/// <summary>Copies every settable value of one settings record into another (the headless host hands us its own).</summary>
public static class SettingsCopy
{
    public static void CopyInto(GameSettings source, GameSettings target)
    {
        foreach (var p in typeof(GameSettings).GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (p is { CanRead: true, CanWrite: true }) p.SetValue(target, p.GetValue(source));
    }
}
