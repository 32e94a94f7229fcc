/*
 * Holds what one save file contains and checks its shape after reading. PreSerialiseToJSON has to
 * run before the model is written and PostDeserialisedFromJSON after it is read, and each passes
 * the call on to the slots.
 */
using Varno.Game.Platform.Saving.Records;

namespace Varno.Game.Platform.Saving;

public sealed partial class GameSaveManager
{
    /// <summary>The root of the save file.</summary>
    public sealed class GameSaveData
    {
        public uint m_uCurrentSlot;
        public GameSaveSlot[] m_acGameSaveSlots = [];
        public PCKeyBindings m_KeyBindings = new();

        /// <summary>
        /// The lambda runs once for each slot, so the three slots are separate objects.
        /// </summary>
        public static GameSaveData MakeDefault() =>
            new()
            {
                m_acGameSaveSlots =
                [
                    .. Enumerable.Range(0, (int)k_uMaxSaveSlots).Select(_ => GameSaveSlot.CreateDefaultSaveSlot()),
                ],
            };

        public void PreSerialiseToJSON()
        {
            foreach (var slot in m_acGameSaveSlots)
                slot.PreSerialiseToJSON();
        }

        /// <exception cref="InvalidDataException">What was read does not have the shape of a save.</exception>
        public void PostDeserialisedFromJSON()
        {
            // Has to come before the loop below, which calls into each slot.
            if (m_acGameSaveSlots.Length < k_uMaxSaveSlots || m_acGameSaveSlots.Any(slot => slot is null))
                throw new InvalidDataException("A slot is missing.");
            // The number is unsigned, so only the upper end needs a test: 0 to 2 pass, 3 does not.
            if (m_uCurrentSlot >= k_uMaxSaveSlots)
                throw new InvalidDataException($"There is no slot {m_uCurrentSlot}.");
            foreach (var slot in m_acGameSaveSlots)
                slot.PostDeserialisedFromJSON();
        }
    }
}
