using Core.MVP;
using Core.UI;

namespace Core.View.Presenters;

/// <summary>What the fail screen shows: the consolation coins.</summary>
public sealed class FailScreenModel : IModel<FailScreenModel>
{
    public IntProperty AddCoinslevelFaild { get; } = new(0);

    public FailScreenModel Data => this;
}
