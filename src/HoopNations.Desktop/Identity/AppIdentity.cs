// Who the program is to the desktop: its application id (the name of its
// desktop entry, icons and metainfo under packaging/linux), its window title,
// and the window class the desktop matches to the entry (the windowing
// library sets it from the title).
using System.Collections.Immutable;

namespace HoopNations.Desktop.Identity;

public static class AppIdentity
{
    public const string Id = "org.hoopnations.HoopNations";
    public const string Title = "Hoop Nations";
    public const string WindowClass = Title;

    /// <summary>The icon sizes of the hicolor theme that are shipped, and given to the window.</summary>
    public static readonly ImmutableArray<int> IconSizes = [16, 24, 32, 48, 64, 128, 256];
}
