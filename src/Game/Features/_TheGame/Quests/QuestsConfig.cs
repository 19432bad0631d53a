/*
 * Declares a class with no members of its own.
 */
namespace Features._TheGame.Quests;

public sealed class QuestsConfig;
