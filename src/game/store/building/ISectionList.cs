using Quillvane.PelloranGame.Core.Data;

namespace Quillvane.PelloranGame.Store.Building;

/// <summary>The shop screen's list of store sections, filled once the save is loaded.</summary>
public interface ISectionList
{
    void InitSections(IReadOnlyList<SectionData> sections);
}
