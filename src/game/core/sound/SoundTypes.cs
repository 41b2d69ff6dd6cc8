namespace Quillvane.PelloranGame.Core.Sound;

// The sound enumerations by which every part of the game asks for a clip; a clip enumeration's value is the clip's
// index in its bank.

public enum ClipType { MUSIC, WALK, PLAYER, GAMEPLAY, UI_EFFECT, WEAPON_SHOOT }

public enum MusicType { DEFAULT, LEVEL1 }

public enum PlayerEffect { OPEN, THROW, PUT_ON_SHELF, DROP, SCAN, CASHIER_DRAWER, PAYMENT_OK, PAYMENT_WRONG, BILL, COIN, PICK_UP, TERMINAL_START }

public enum GameplayEffect { PUT_ON_CHECKOUT, TUTORIAL_DONE }

public enum UIClipType { TERMINAL_CLICK, CLICK, SHOW_SHOP, NOTIFICATION, COMPLETED, WRONG }

public enum WeaponShoot { PISTOL, MACHINE_GUN, SHOTGUN, RIFLE, BOW, MACHINEGUN, EXPLOSIVE }
