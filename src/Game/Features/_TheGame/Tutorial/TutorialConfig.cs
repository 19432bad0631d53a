namespace Features._TheGame.Tutorial;

public sealed class TutorialConfig;
