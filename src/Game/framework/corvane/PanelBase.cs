namespace Corvane;

/// <summary>The framework's marker for a panel; this game's panels have a base of their own.</summary>
public class PanelBase : Component;
