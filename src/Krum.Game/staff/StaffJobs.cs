using Krum.Core;

namespace Krum.Staff;

/// <summary>The names of the jobs, as the chooser and the panels write them.</summary>
public static class StaffJobs
{
    public static readonly string[] Names = ["Programmer", "Graphic artist", "Musician"];

    public static string Name(int job) => job >= 0 && job < Names.Length ? Names[job] : "";

    public static string Name(StaffJob job) => Name((int)job);
}
