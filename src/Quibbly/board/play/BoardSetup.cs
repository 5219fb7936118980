namespace Quibbly.Board.Play;

/// <summary>What a play controller's scene gives its board: where it stands, how far apart its holders are, the camera that shows it and the templates it is copied from.</summary>
/// <param name="Centre">The board's centre; holders stand below it.</param>
/// <param name="Spacing">Horizontal distance between holder centres, world units.</param>
/// <param name="Camera">The board camera, fitted to the board's width.</param>
/// <param name="HolderTemplate">Copied once for every holder.</param>
/// <param name="BallTemplate">Copied once for every ball.</param>
public readonly record struct BoardSetup(Vector3 Centre, float Spacing, Camera? Camera, Holder HolderTemplate, Ball BallTemplate);
