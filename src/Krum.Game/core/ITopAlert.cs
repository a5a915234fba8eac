namespace Krum.Core;

/// <summary>The banner at the top of the screen, as the parts that only print a notice meet it.</summary>
public interface ITopAlert
{
    void PrintText(string title, string desc);
}
