namespace Trundle.Engine.Ui;

/// <summary>While enabled, cuts its widget's children off at the widget's edges. For screen canvases.</summary>
public sealed class Mask : SceneBehaviour;
