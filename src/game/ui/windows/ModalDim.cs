namespace TAV;

/// <summary>
/// Marks a dialog: while it is shown, the window controller dims the game beneath it with the modal background. However
/// many dialogs are stacked, the background lies once, under the highest.
/// </summary>
public sealed class ModalDim : Component;
