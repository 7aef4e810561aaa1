using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>The consent notice's widgets, as its layout builds them.</summary>
public sealed record ConsentWindowParts(WidgetGroup ConsentScreen, Button TermsButton, Button PolicyButton, Button AcceptButton, Button PartnersButton);
