namespace Quibbly.Board.Play;

/// <summary>What a play controller's scene gives its board: where it stands, how far apart its holders are, the camera that shows it, the templates it is copied from and the screen around it.</summary>
/// <param name="Centre">The board's centre; holders stand below it.</param>
/// <param name="Spacing">Horizontal distance between holder centres, world units.</param>
/// <param name="Camera">The board camera, fitted to the board.</param>
/// <param name="HolderTemplate">Copied once for every holder.</param>
/// <param name="BallTemplate">Copied once for every ball.</param>
/// <param name="Room">What a wide screen's bars keep clear of the board, and how tall a row stands.</param>
/// <param name="Bars">The scaler of the canvas that holds the screen's bars: on a wide screen they stand as wide as the board.</param>
public readonly record struct BoardSetup(Vector3 Centre, float Spacing, Camera? Camera, Holder HolderTemplate, Ball BallTemplate, BoardRoom Room, CanvasScaler? Bars);
