using System.Diagnostics.CodeAnalysis;

// Names the game's contracts give, kept as given although they break the house naming rules.
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Core.Analytics.AnalyticManager._checkDelay", Justification = "Contract name")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~E:Core.CardCollection.CharacterCard._cardStateChangedEvent", Justification = "Contract name")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Core.DISimple.ServiceLocator._services", Justification = "Contract name")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~P:Core.States.IState`1.stateMachine", Justification = "Contract name")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Core.Gameplay.WindowObstecal._player", Justification = "Contract name")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~P:Core.MVP.IGeneralModel.levelProgressValue", Justification = "Contract name")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~P:Core.UI.UIManager._instance", Justification = "Contract name")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Core.View.Manager.UIManagerStorage._screens", Justification = "Contract name")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Core.View.Manager.UIManagerStorage._windows", Justification = "Contract name")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Core.View.Manager.UIManagerStorage._popups", Justification = "Contract name")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Core.View.Manager.UIManagerStorage._gameComponent", Justification = "Contract name")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Core.View.Presenters.WinScreenPresenter.nextTapAccess", Justification = "Contract name")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Core.View.Presenters.WinScreenPresenter.denyTapAccess", Justification = "Contract name")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Core.View.Presenters.WinScreenPresenter.noAdNextTapAccess", Justification = "Contract name")]
