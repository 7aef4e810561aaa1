using Core.UI;

namespace Core.MVP;

/// <summary>The values most screens show: the coins and the current level.</summary>
public interface IGeneralModel
{
    IntProperty MoneyValue { get; set; }

    IntProperty levelProgressValue { get; set; }
}
