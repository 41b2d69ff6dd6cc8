using Quillvane.PelloranGame.Core.Data;

namespace Quillvane.PelloranGame.Content.Catalogue;

/// <summary>The sections that enlarge the building, bought in order (levels counted from 0).</summary>
static class StoreSections
{
    public static IReadOnlyList<SectionData> Build() =>
    [
        new() { sectionId = 0, price = 1500f, requiredStoreLevel = 2 },
        new() { sectionId = 1, price = 4000f, requiredStoreLevel = 5 },
        new() { sectionId = 2, price = 9000f, requiredStoreLevel = 9 },
    ];
}
